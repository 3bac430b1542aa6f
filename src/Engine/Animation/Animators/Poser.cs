namespace Engine;

/// <summary>
/// Puts the nodes below one root into the pose of a clip. A clip's tracks are looked up once, when it is first played.
/// </summary>
internal sealed class Poser(Node root)
{
    // Every new copy of a blueprint makes one of these, so it keeps its channels in an array of their own and the first clip
    // that it binds beside it: most copies play no other.
    private PoseChannel[] channels = [];
    private int channelCount;
    private KeyedClip? firstClip;
    private BoundTrack[] firstTracks = [];
    private (KeyedClip Clip, BoundTrack[] Tracks)[] otherClips = [];
    private int otherCount;
    private BoundTrack[] tracks = [];

    public Node Root => root;

    /// <summary>Chooses the clip to show; none is the rest pose.</summary>
    public void Use(KeyedClip? clip)
    {
        tracks = clip is null ? [] : BoundOf(clip);
        for (int i = 0; i < channelCount; i++)
        {
            channels[i].Release();
        }
    }

    /// <summary>Shows the clip at a time, faded in by <paramref name="weight"/> over the pose in which it was chosen.</summary>
    public void Show(float time, float weight = 1)
    {
        foreach (BoundTrack track in tracks)
        {
            channels[track.Channel].Want(track.Keys.At(time * track.TimeScale), track.Axes, track.Mode);
        }

        // By index: switching a node on runs hooks, which may play another clip.
        for (int i = 0; i < channelCount; i++)
        {
            channels[i].Write(weight);
        }
    }

    private static Vector4 AxesOf(KeyTrack track)
    {
        Vector4 indices = new(0, 1, 2, 3);
        return track.Parsed.Axis is { } axis ? Vector4.Equals(indices, new Vector4(axis))
            : track.Keys.Width > 1 ? Vector4.LessThan(indices, new Vector4(track.Keys.Width))
            : Vector4.AllBitsSet;
    }

    private BoundTrack[] BoundOf(KeyedClip clip)
    {
        if (ReferenceEquals(firstClip, clip))
        {
            return firstTracks;
        }

        for (int i = 0; i < otherCount; i++)
        {
            if (ReferenceEquals(otherClips[i].Clip, clip))
            {
                return otherClips[i].Tracks;
            }
        }

        BoundTrack[] found = Bind(clip);
        if (firstClip is null)
        {
            (firstClip, firstTracks) = (clip, found);
            return found;
        }

        if (otherCount == otherClips.Length)
        {
            Array.Resize(ref otherClips, Math.Max(otherCount * 2, 2));
        }

        otherClips[otherCount++] = (clip, found);
        return found;
    }

    // Copies of a blueprint bind a clip alike, so the first binding is kept with the clip and the others allocate nothing for it.
    private BoundTrack[] Bind(KeyedClip clip)
    {
        const int OnTheStack = 64;
        int tracks = clip.Keys.Count;
        Span<(int Track, int Channel)> found = tracks <= OnTheStack ? stackalloc (int, int)[OnTheStack] : new (int, int)[tracks];
        int count = 0;
        for (int next = 0; next < tracks; next++)
        {
            if (clip.Keys[next].Parsed.Resolve(root, out string? fault) is var (owner, access))
            {
                found[count++] = (next, ChannelOf(owner, access, toCome: tracks - next));
            }
            else if (fault is not null)
            {
                Log.Error($"\"{root.Path}\", {clip.Name}: {fault}");
            }
        }

        found = found[..count];
        if (clip.CommonBinding is { } common && IsLike(common, found))
        {
            return common;
        }

        var own = new BoundTrack[count];
        for (int i = 0; i < count; i++)
        {
            KeyTrack track = clip.Keys[found[i].Track];
            float timeScale = track.Keys.IsSpread && clip.Duration > 0 ? 1 / clip.Duration : 1;
            own[i] = new BoundTrack(found[i].Track, found[i].Channel, track.Keys, timeScale, AxesOf(track), track.Parsed.Mode);
        }

        clip.CommonBinding ??= own;
        return own;
    }

    private static bool IsLike(BoundTrack[] common, ReadOnlySpan<(int Track, int Channel)> found)
    {
        if (common.Length != found.Length)
        {
            return false;
        }

        for (int i = 0; i < found.Length; i++)
        {
            if ((common[i].Track, common[i].Channel) != found[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <param name="toCome">Tracks still to bind, this one among them: room enough for them all is made at once.</param>
    private int ChannelOf(SceneObject owner, MemberAccess access, int toCome)
    {
        for (int i = 0; i < channelCount; i++)
        {
            if (channels[i].Drives(owner, access))
            {
                return i;
            }
        }

        if (channelCount == channels.Length)
        {
            Array.Resize(ref channels, channelCount + toCome);
        }

        channels[channelCount] = new PoseChannel(owner, access);
        return channelCount++;
    }
}

/// <summary>A track of a clip, by its place in the clip, and the place of the channel that it drives in its poser.</summary>
internal readonly record struct BoundTrack(int Track, int Channel, Keyframes Keys, float TimeScale, Vector4 Axes, KeyMode Mode);
