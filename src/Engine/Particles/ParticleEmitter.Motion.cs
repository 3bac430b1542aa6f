namespace Engine;

// How particles move, end and look.
public sealed partial class ParticleEmitter
{
    /// <summary>World units to one of the node's.</summary>
    private float WorldUnit => Node.LocalToWorld.X.AsVector3().Length();

    /// <summary>How the particle of that index looks to a viewer whose right and up are given in the world.</summary>
    public ParticleQuad QuadOf(int index, Vector3 viewRight, Vector3 viewUp)
    {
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

    internal void Step()
    {
        if (IsPlaying)
        {
            float seconds = Unscaled ? Clock.UnscaledDelta : Clock.Delta;
            int ended = Move(seconds);
            if (isEmitting)
            {
                Emit(seconds);
            }

            IsPlaying = isEmitting || Count > 0;
            Present();
            for (int i = 0; i < ended && Attractor.Exists(); i++)
            {
                Arrived.Raise();
            }
        }

        if (owesEnding && WhenDone != EmitterEnding.Stay && IsRunning && !IsPlaying && !IsAnyPlaying(Node))
        {
            End();
        }

        // A battle keeps thousands of spent effects about until their time is up.
        if (!IsPlaying && (!owesEnding || WhenDone == EmitterEnding.Stay))
        {
            ParticleService.Current.Emitters.Remove(this);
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
    private int Move(float seconds)
    {
        // Most effects have no gravity, and then the node's pose is not asked for: a battle plays thousands of them at once.
        Vector3 fall = Gravity == 0 ? Vector3.Zero
            : (LeavesBehind ? -Vector3.UnitY * WorldUnit : Node.ToLocalDirection(-Vector3.UnitY)) * (Gravity * seconds);
        float kept = MathF.Exp(-Drag * seconds);

        // The exact way under drag, so that an effect is as large at 30 frames a second as at 60.
        float travel = Drag > 0 ? (1 - kept) / Drag : seconds;
        int before = Count;
        Count = 0;
        foreach (ref Particle particle in particles.AsSpan(0, before))
        {
            particle.Age += seconds;
            particle.Position += (particle.Velocity + (fall / 2)) * travel;
            particle.Velocity = (particle.Velocity * kept) + fall;
            particle.Rotation += particle.Spin * seconds;
            if (particle.Age < particle.Life)
            {
                particles[Count++] = particle;
            }
        }

        return before - Count;
    }

    private void End()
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
    }
}
