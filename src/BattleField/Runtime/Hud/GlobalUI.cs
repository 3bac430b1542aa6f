namespace BattleField;

/// <summary>The overlay that holds the speech bubbles, in the world and in battles.</summary>
public sealed class GlobalUI : SingletonOnce<GlobalUI>
{
    /// <summary>The template of a bubble; not under <see cref="rectDialogue"/>, which is emptied after a battle.</summary>
    public required UIDialogue dialogue;

    public required UIRect rectDialogue;

    public void AddDialogue(CharState charState, int dialogueId) =>
        dialogue.Clone(rectDialogue.Node).SetCharText(charState, rectDialogue, dialogueId);

    public void ClearDialoguesAfterBattle() => rectDialogue.Node.DestroyChildren();
}
