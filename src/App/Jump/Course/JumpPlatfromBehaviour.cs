namespace Jump;

/// <summary>A springboard. The whole run springs when the ball lands on it.</summary>
public sealed class JumpPlatfromBehaviour : Platform, IContactListener2D
{
    public required Animator animator;

    void IContactListener2D.ContactBegan(Contact2D contact)
    {
        if (contact.Other.Node.Tag != "Player")
        {
            return;
        }

        foreach (var part in platformParts)
        {
            (part as JumpPlatfromBehaviour)?.animator.SetTrigger("jump");
            part.DisableComboLook(true);
        }
    }
}
