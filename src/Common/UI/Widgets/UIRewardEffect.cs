namespace Common;

/// <summary>A pooled burst of particles that fly to a counter. It goes back to its pool with the last arrival.</summary>
public sealed class UIRewardEffect : Component
{
    /// <summary>Where the particles start.</summary>
    public required Node effect;

    /// <summary>Its arrivals at <see cref="target"/> call <see cref="OnAttactor"/>.</summary>
    public required ParticleEmitter icon;
    public required Node target;

    private int maxParticles;
    private Action? onAttactor;

    public void InitPos(Vector3 startPos, Vector3 endPos, Action? onAttactor, int particles)
    {
        this.onAttactor = onAttactor;
        maxParticles = icon.Burst = particles;
        Node.LocalPosition = Vector3.Zero;
        (effect.Position, target.Position) = (startPos, endPos);
        effect.ResetPositionZ();
        target.ResetPositionZ();
    }

    public void OnAttactor()
    {
        if (--maxParticles <= 0)
        {
            PoolManager.Instance.Return(Node);
        }

        onAttactor?.Invoke();
    }
}
