namespace Engine;

/// <summary>
/// Puts the nodes below one root into the pose of a clip. A clip's tracks are looked up once, when it is first played.
/// </summary>
internal sealed class Poser(Node root)
{
    private readonly List<PoseChannel> channels = [];
    private readonly Dictionary<KeyedClip, BoundTrack[]> bound = [];
    private BoundTrack[] tracks = [];

    public Node Root => root;

    /// <summary>Chooses the clip to show; none is the rest pose.</summary>
    public void Use(KeyedClip? clip)
    {
        tracks = clip is null ? [] : bound.GetValueOrDefault(clip) ?? (bound[clip] = Bind(clip));
        foreach (PoseChannel channel in channels)
        {
            channel.Release();
        }
    }

    /// <summary>Shows the clip at a time, faded in by <paramref name="weight"/> over the pose in which it was chosen.</summary>
    public void Show(float time, float weight = 1)
    {
        foreach (BoundTrack track in tracks)
        {
            track.Channel.Want(track.Keys.At(time * track.TimeScale), track.Axes, track.Mode);
        }

        // By index: switching a node on runs hooks, which may play another clip.
        for (int i = 0; i < channels.Count; i++)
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

    // Each new copy of a blueprint binds its clips, so this allocates only what it keeps.
    private BoundTrack[] Bind(KeyedClip clip)
    {
        var found = new BoundTrack[clip.Keys.Count];
        int count = 0;
        foreach (KeyTrack track in clip.Keys)
        {
            if (track.Parsed.Resolve(root, out string? fault) is var (owner, access))
            {
                float timeScale = track.Keys.IsSpread && clip.Duration > 0 ? 1 / clip.Duration : 1;
                found[count++] = new BoundTrack(ChannelOf(owner, access), track.Keys, timeScale, AxesOf(track), track.Parsed.Mode);
            }
            else if (fault is not null)
            {
                Log.Error($"\"{root.Path}\", {clip.Name}: {fault}");
            }
        }

        return count == found.Length ? found : found[..count];
    }

    private PoseChannel ChannelOf(SceneObject owner, MemberAccess access)
    {
        foreach (PoseChannel channel in channels)
        {
            if (channel.Drives(owner, access))
            {
                return channel;
            }
        }

        channels.Add(new PoseChannel(owner, access));
        return channels[^1];
    }

    private readonly record struct BoundTrack(PoseChannel Channel, Keyframes Keys, float TimeScale, Vector4 Axes, KeyMode Mode);
}
