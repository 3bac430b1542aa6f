namespace Jump;

/// <summary>Where the colours of the next level begin.</summary>
public sealed class LevelBorderBehaviour : Component
{
    public ColorsPreset? PreferedColorsPreset { get; set; }
}

/// <summary>One end of a portal; an entrance knows its exit.</summary>
public sealed class Portal : Component
{
    public Portal? otherSidePortal { get; set; }
}

/// <summary>The hoop that flings the ball forward.</summary>
public sealed class EnergyFieldBehaviour : Component
{
    public required Node onBecameActiveParticle;

    public void OnPickedUp() => onBecameActiveParticle.Active = true;

    protected override void Enabled() => onBecameActiveParticle.Active = false;
}

/// <summary>A flag that marks a best score on the course.</summary>
public sealed class ScorePointer : Component
{
    public required Animator animator;
    public required Label scoreText;

    public void Initialize(string textToDisplay, float xPosition) =>
        (Node.Position, scoreText.Text) = (new Vector3(xPosition, 0, 0), textToDisplay);

    public void RunPassedAnimation() => animator.SetTrigger("OnPassed");
}

/// <summary>Spins the ball, each time the other way.</summary>
public sealed class PlayerSpiner : Component, IContactListener2D
{
    private const float Torque = 100;

    public float sign = 1;

    void IContactListener2D.TriggerEntered(Contact2D contact)
    {
        if (contact.Other is { Node.Tag: "Player", Body: { } body })
        {
            var radius = contact.Other.Bounds.Width / 2;
            body.Spin += sign * Torque * Clock.FixedStep / (body.Mass * radius * radius / 2) * Maths.RadToDeg;
            sign = -sign;
        }
    }
}
