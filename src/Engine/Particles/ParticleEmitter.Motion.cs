namespace Engine;

// How particles move, end and look.
public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Seconds between two looks of an emitter that waits for those below it, which wake it when they are done: only one taken
    /// out from under it would not.
    /// </summary>
    private const float LongestWait = 0.1f;

    /// <summary>Below this much drag a step, the fall's way is taken from its series.</summary>
    private const float ShortDrag = 0.01f;

    /// <summary>World units to one of the node's.</summary>
    private float WorldUnit => Node.LocalToWorld.X.AsVector3().Length();

    /// <summary>How the particle of that index looks to a viewer whose right and up are given in the world.</summary>
    public ParticleQuad QuadOf(int index, Vector3 viewRight, Vector3 viewUp)
    {
        CatchUp();
        ref Particle particle = ref particles[index];
        float share = particle.Age / particle.Life;
        Vector3 center = LeavesBehind ? particle.Position : Node.ToWorldPoint(particle.Position);
        if (Attractor.Exists())
        {
            center = Vector3.Lerp(center, Attractor.Position, Pull.At(share));
        }

        var (right, up) = Facing == ParticleFacing.Ground ? (Node.Right, Node.Forward) : (viewRight, viewUp);
        var (sin, cos) = MathF.SinCos((particle.Rotation * Maths.DegToRad) + Heading(particle, right, up));
        float halfWidth = particle.Size * SizeOverLife.At(share) * (LeavesBehind ? 1 : WorldUnit) / 2;
        float halfHeight = Sprite is null ? halfWidth : halfWidth * Sprite.Size.Y / Sprite.Size.X;
        halfWidth *= MathF.Cos((particle.FlutterPhase + (particle.Age * Flutter)) * MathF.Tau);
        Color color = particle.Color * Color * ColorOverLife.At(share);
        color.A *= Maths.Clamp01(AlphaOverLife.At(share));
        (right, up) = ((right * cos) + (up * sin), (up * cos) - (right * sin));
        return new ParticleQuad(center, right * halfWidth, up * halfHeight, color);
    }

    /// <summary>
    /// Moves on by this frame's time and the time owed since its last step. Gives the seconds for which it need not be stepped
    /// again: once it has stopped emitting and lets particles without an attractor fly, until the last one's life ends; while
    /// it waits for the emitters below it, until one of them is done. A sleeper's particles fall the way its node faces when
    /// they are next looked at.
    /// </summary>
    internal float Step(float owed)
    {
        isAsleep = false;
        bool wasPlaying = IsPlaying;
        float sleep = 0;
        if (IsPlaying)
        {
            float seconds = (Unscaled ? Clock.UnscaledDelta : Clock.Delta) + owed;
            int ended = Move(seconds, out float lastEnd);
            bool wasEmitting = isEmitting;
            if (wasEmitting)
            {
                Emit(seconds);
            }

            IsPlaying = isEmitting || count > 0;
            Present();
            for (int i = 0; i < ended && Attractor.Exists(); i++)
            {
                Arrived.Raise();
            }

            // What it made in this step is not among the lives that were looked at.
            if (IsPlaying && !wasEmitting && Attractor is null)
            {
                (sleep, isAsleep) = (lastEnd, true);
            }
        }

        if (owesEnding && WhenDone != EmitterEnding.Stay && IsRunning && !IsPlaying)
        {
            sleep = IsAnyPlaying(Node) ? LongestWait : End();
        }

        // A battle keeps thousands of spent effects about until their time is up.
        if (!IsPlaying && (!owesEnding || WhenDone == EmitterEnding.Stay))
        {
            ParticleService.Current.Emitters.Remove(this);
        }

        if (wasPlaying && !IsPlaying)
        {
            WakeThoseAbove();
        }

        return sleep;
    }

    /// <summary>Brings a sleeping emitter's particles to the present, before anybody looks at them.</summary>
    private void CatchUp()
    {
        if (isAsleep && ParticleService.Current.Emitters.TakeOwed(this) is > 0 and var owed)
        {
            Move(owed, out _);
        }
    }

    private float Heading(in Particle particle, Vector3 right, Vector3 up)
    {
        if (Facing != ParticleFacing.Motion)
        {
            return 0;
        }

        Vector3 velocity = LeavesBehind ? particle.Velocity : Node.ToWorldDirection(particle.Velocity);
        return MathF.Atan2(-Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
    }

    /// <summary>
    /// Gives the number of particles whose life has ended. The others keep their order, which is the order of drawing.
    /// </summary>
    private int Move(float seconds, out float lastEnd)
    {
        // Most effects have no gravity, and then the node's pose is not asked for: a battle plays thousands of them at once.
        Vector3 pull = Gravity == 0 ? Vector3.Zero
            : (LeavesBehind ? -Vector3.UnitY * WorldUnit : Node.ToLocalDirection(-Vector3.UnitY)) * Gravity;
        float kept = MathF.Exp(-Drag * seconds);

        // The exact way under drag and gravity, so that an effect is as large at 30 frames a second as at 60, and a sleeping
        // emitter's particles go in one move where they would have gone in many.
        float travel = Drag > 0 ? (1 - kept) / Drag : seconds;
        Vector3 gained = pull * travel;
        Vector3 fallen = pull * FallWay(seconds);
        int before = count;
        (count, lastEnd) = (0, 0);
        foreach (ref Particle particle in particles.AsSpan(0, before))
        {
            particle.Age += seconds;
            particle.Position += (particle.Velocity * travel) + fallen;
            particle.Velocity = (particle.Velocity * kept) + gained;
            particle.Rotation += particle.Spin * seconds;
            if (particle.Age < particle.Life)
            {
                lastEnd = MathF.Max(lastEnd, particle.Life - particle.Age);
                particles[count++] = particle;
            }
        }

        return before - count;
    }

    /// <summary>
    /// How far a steady pull of one unit a second a second takes a particle that starts at rest, in that time. Without drag
    /// that is half the square of the time; with it, the series is taken where the exact form would lose its digits.
    /// </summary>
    private float FallWay(float seconds)
    {
        float slowing = Drag * seconds;
        return slowing < ShortDrag
            ? seconds * seconds * (0.5f - (slowing / 6))
            : (seconds - ((1 - MathF.Exp(-slowing)) / Drag)) / Drag;
    }

    /// <summary>Gives no time to sleep: an ended emitter leaves the roster.</summary>
    private float End()
    {
        owesEnding = false;
        if (WhenDone == EmitterEnding.Destroy)
        {
            Node.Destroy();
        }
        else
        {
            Node.Active = false;
        }

        return 0;
    }

    /// <summary>An emitter above that waits for those below it to be done looks again.</summary>
    private void WakeThoseAbove()
    {
        for (Node? above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ParticleEmitter>() is { owesEnding: true } emitter)
            {
                emitter.Wake();
            }
        }
    }
}
