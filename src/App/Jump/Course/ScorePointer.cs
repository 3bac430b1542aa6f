namespace Jump;

/// <summary>A flag that marks a best score on the course.</summary>
public sealed class ScorePointer : Component
{
    public required Animator animator;
    public required Label scoreText;

    public void Initialize(string textToDisplay, float xPosition) =>
        (Node.Position, scoreText.Text) = (new Vector3(xPosition, 0, 0), textToDisplay);

    public void RunPassedAnimation() => animator.SetTrigger("OnPassed");
}
