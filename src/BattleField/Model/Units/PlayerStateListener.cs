/*
 * Writes the hit points and their maximum at each update, looking the character's state up until
 * it is found.
 */
namespace BattleField;

/// <summary>Shows a character's hit points in the label on its own node.</summary>
public sealed class PlayerStateListener : Component
{
    public Node? playerSceneNode;

    private const float LowShare = 0.3f;

    private Label? text;
    private CharState? playerState;

    protected override void Started() => text = Get<Label>();

    protected override void Updated()
    {
        if (text is not null && playerSceneNode.Exists() && (playerState ??= playerSceneNode.Get<CharState>()) is { } state)
        {
            var (hp, max) = (state.resource.hp, state.MaxHp);
            // The cast keeps the fraction of the division. 30 of 100 is not above the limit, so it
            // shows red.
            text.Text = $"<color={((float)hp / max > LowShare ? "green" : "red")}>{hp} / {max}</color>";
        }
    }
}
