namespace BattleField;

/// <summary>
/// Turns the stick, or the keys while it is idle, into the player's movement, and a release from its rim into a dash.
/// </summary>
public sealed class PlayerController : Component
{
    private CharStatePlayer? charState;
    private Joystick? joystick;
    private Vector2 lastInput;

    /// <summary>The angle from a to b about n, above 0 and up to 360 degrees.</summary>
    public static float SignedAngleBetween(Vector3 a, Vector3 b, Vector3 n) =>
        a.SignedAngleTo(b, n) is var angle && angle <= 0 ? angle + 360 : angle;

    public void InitController(CharStatePlayer charState, Joystick? joystick) =>
        (this.charState, this.joystick) = (charState, joystick);

    public void UpdateLogic(float deltaTime)
    {
        if (charState is not { dead: false } player)
        {
            lastInput = Vector2.Zero;
            return;
        }

        var input = joystick?.Direction ?? Vector2.Zero;
        var isIdle = input == Vector2.Zero;
        var isDashOn = DataManager.Instance.GetSettingsValue(SettingType.dash) != 0;
        player.ShowCrossline(isDashOn && input.Length() > Global.chargeOffset);
        if (isIdle && isDashOn && lastInput.Length() > Global.chargeOffset)
        {
            player.SetDegree(SignedAngleBetween(Vector3.UnitZ, lastInput.OnGround(), Vector3.UnitY));
            player.CastSkill(player.dushSkillId);
        }

        lastInput = input;
        player.ControlInput(isIdle ? Input.Axes : input);
    }
}
