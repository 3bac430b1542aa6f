namespace Engine;

/// <summary>
/// The playing emitters. One that only lets its particles fly is not stepped until its next particle's life ends: the time
/// that it is owed waits here beside it, so that a step touches a few bytes of it instead of the emitter and its particles.
/// </summary>
internal sealed class EmitterRoster
{
    /// <summary>A sleeper is woken this much before its next particle's end, so that rounding never lets one outlive its life.</summary>
    private const float Margin = 1e-4f;

    private Entry[] entries = new Entry[64];
    private int count;

    /// <summary>Closing them moves every member after the first, so that waits until they are a good share of the list.</summary>
    private int gaps;

    public void Add(ParticleEmitter emitter)
    {
        if (Holds(emitter))
        {
            return;
        }

        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        ((IRostered)emitter).Place = count;
        entries[count++] = new Entry { Emitter = emitter };
    }

    public void Remove(ParticleEmitter emitter)
    {
        if (Holds(emitter))
        {
            entries[Place(emitter)] = default;
            gaps++;
        }
    }

    /// <summary>Steps it again from the next walk on, as after something that changes what it makes.</summary>
    public void Wake(ParticleEmitter emitter)
    {
        if (Holds(emitter))
        {
            entries[Place(emitter)].Sleep = 0;
        }
    }

    /// <summary>The seconds that have passed for it since its last step, which it takes over now.</summary>
    public float TakeOwed(ParticleEmitter emitter)
    {
        if (!Holds(emitter))
        {
            return 0;
        }

        ref Entry entry = ref entries[Place(emitter)];
        float owed = entry.Owed;
        entry.Owed = 0;
        return owed;
    }

    /// <summary>One member's failure is logged and the walk goes on. Newcomers wait for the next walk.</summary>
    public void Walk()
    {
        var (scaled, unscaled) = (Clock.Delta, Clock.UnscaledDelta);
        for (int next = 0, end = count; next < end;)
        {
            try
            {
                for (; next < end; next++)
                {
                    Visit(next, scaled, unscaled);
                }
            }
            catch (Exception exception)
            {
                next++;
                Log.Exception(exception);
            }
        }

        if (gaps > 0 && gaps >= count / 4)
        {
            CloseGaps();
        }
    }

    private static int Place(ParticleEmitter emitter) => ((IRostered)emitter).Place;

    private void Visit(int index, float scaled, float unscaled)
    {
        ref Entry entry = ref entries[index];
        if (entry.Emitter is not { } emitter)
        {
            return;
        }

        float seconds = entry.Unscaled ? unscaled : scaled;
        if (entry.Sleep - seconds > Margin)
        {
            (entry.Sleep, entry.Owed) = (entry.Sleep - seconds, entry.Owed + seconds);
            return;
        }

        float owed = entry.Owed;
        entry.Owed = 0;

        // The step may add members, which can move the entries, or take this one out.
        float sleep = emitter.Step(owed);
        if (entries[index].Emitter == emitter)
        {
            (entries[index].Sleep, entries[index].Unscaled) = (sleep, emitter.Unscaled);
        }
    }

    private bool Holds(ParticleEmitter emitter) => Place(emitter) < count && entries[Place(emitter)].Emitter == emitter;

    private void CloseGaps()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Emitter is { } emitter)
            {
                ((IRostered)emitter).Place = kept;
                entries[kept++] = entries[i];
            }
        }

        Array.Clear(entries, kept, count - kept);
        (count, gaps) = (kept, 0);
    }

    private struct Entry
    {
        public ParticleEmitter? Emitter;

        /// <summary>Seconds for which it need not be stepped; 0 when it needs every step.</summary>
        public float Sleep;

        /// <summary>Seconds that have passed for it while it slept.</summary>
        public float Owed;

        public bool Unscaled;
    }
}
