namespace Zelmir;

/// <summary>How long the HUD waits for an animation before it switches the animated node off.</summary>
internal static class AnimatorWaits
{
    public static float WaitFor(this Animator animator, string state) =>
        animator.LengthOf(state) / (animator.Speed * animator.Speed);
}
