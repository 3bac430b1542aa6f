namespace Engine;

// When and where particles are born.
public sealed partial class ParticleEmitter
{
    /// <summary>A rate stops adding at this many. Bursts always come whole, because callers count their arrivals.</summary>
    private const int CrowdLimit = 1000;

    /// <summary>Each particle sets off this share of a turn from the one before, so that even a few go all round.</summary>
    private const float GoldenTurn = 0.6f;
    private const float BearingJitter = 0.04f;

    private Particle[] particles = [];
    private int count;
    private bool isEmitting;

    /// <summary>Its particles fly on without it; <see cref="CatchUp"/> moves them.</summary>
    private bool isAsleep;
    private bool owesEnding;
    private float time;
    private float owed;
    private float bearing;
    private int burstsDone;
    private Vector3? lastOrigin;

    private static Random Random => ParticleService.Current.Random;

    private float EmitLength =>
        Duration > 0 ? Duration : Rate > 0 || (Burst == 0 && Bursts.IsEmpty) ? float.PositiveInfinity : Bursts.EndTime;

    private void Begin()
    {
        // The time that a sleeper is owed is its particles' flight, not the new emission's.
        CatchUp();
        if (IsRunning)
        {
            ParticleService.Current.Emitters.Add(this);
            Wake();
        }

        (IsPlaying, isEmitting, owesEnding) = (true, true, true);
        (time, owed, burstsDone, lastOrigin, bearing) = (-Delay, 0, 0, null, Random.NextSingle());
    }

    private void Emit(float seconds)
    {
        float length = EmitLength;
        float before = time;
        time += seconds;
        if (time < 0)
        {
            return;
        }

        EmitBursts();
        owed += Rate * (MathF.Min(time, length) - MathF.Max(before, 0));
        EmitStream();
        if (time >= length)
        {
            // Bursts that loop without a duration come again when their particles are gone.
            float lap = Duration > 0 ? Duration : length + Life.Max;
            isEmitting = Loop;
            (time, burstsDone) = Loop && time >= lap ? (0, 0) : (time, burstsDone);
        }
    }

    private void EmitBursts()
    {
        for (; burstsDone <= Bursts.Keys.Length; burstsDone++)
        {
            Keyframe burst = burstsDone == 0 ? new Keyframe(0, new Vector4(Burst)) : Bursts.Keys[burstsDone - 1];
            if (burst.Time > time)
            {
                return;
            }

            for (int i = 0; i < burst.Value.X; i++)
            {
                Spawn(Vector3.Zero);
            }
        }
    }

    // Spread along the way that the node has come, so that a fast trail has no gaps.
    private void EmitStream()
    {
        // Only a trail that is left behind needs to know where the node has come from.
        Vector3? origin = LeavesBehind ? Node.Position : null;
        Vector3 back = origin is { } here ? (lastOrigin ?? here) - here : Vector3.Zero;
        int due = (int)MathF.Max(owed + Cues.Slack, 0);
        (owed, lastOrigin) = (MathF.Max(owed - due, 0), origin);
        for (int i = 0; i < due && count < CrowdLimit; i++)
        {
            Spawn(back * i / due);
        }
    }

    private void Spawn(Vector3 shift)
    {
        Random random = Random;
        var (position, direction) = DrawStart(random);
        var particle = new Particle
        {
            Position = position,
            Velocity = direction * Speed.Draw(random),
            Color = DrawColor(random),
            Size = Size.Draw(random),
            Rotation = Rotation.Draw(random),
            Spin = Spin.Draw(random),
            FlutterPhase = Flutter == 0 ? 0 : random.NextSingle(),
            Life = MathF.Max(Life.Draw(random), Maths.Tiny),
        };
        if (LeavesBehind)
        {
            particle.Position = Node.ToWorldPoint(position) + shift;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Node.LocalToWorld);
            particle.Size *= WorldUnit;
        }

        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Max(count * 2, Math.Max(Burst, 4)));
        }

        particles[count++] = particle;
    }

    private (Vector3 Position, Vector3 Direction) DrawStart(Random random)
    {
        bearing = (bearing + GoldenTurn + (random.NextSingle() * BearingJitter)) % 1;
        var (sin, cos) = MathF.SinCos(bearing * MathF.Tau);
        float lowest = Shape switch
        {
            EmitterShape.Sphere => -1,
            EmitterShape.Cone => MathF.Cos(Angle * Maths.DegToRad),
            _ => 0,
        };
        float height = float.Lerp(lowest, 1, random.NextSingle());
        Vector3 level = new(sin, 0, cos);
        Vector3 direction = Shape switch
        {
            EmitterShape.Circle => new Vector3(sin, cos, 0),
            EmitterShape.Ring => level,
            EmitterShape.Box => Vector3.UnitY,
            _ => (level * MathF.Sqrt(1 - (height * height))).WithY(height),
        };
        Vector3 position = Shape == EmitterShape.Box
            ? Box * (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f))
            : (Shape == EmitterShape.Cone ? level : direction) * Radius.Draw(random);
        return (position, direction);
    }

    private Color DrawColor(Random random)
    {
        if (Colors.Length < 2 || !MixesColors)
        {
            return Colors.Length == 0 ? Color.White : Colors[random.Next(Colors.Length)];
        }

        int first = random.Next(Colors.Length - 1);
        return Color.Lerp(Colors[first], Colors[first + 1], random.NextSingle());
    }
}
