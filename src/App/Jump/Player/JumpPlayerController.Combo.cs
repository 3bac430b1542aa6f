namespace Jump;

public sealed partial class JumpPlayerController
{
    private const float SpeedChangeRate = 0.2f;

    public int basicStateHits = 5;
    public int middleStateHits = 10;
    public int ultraStateHits = 15;
    public float basicSpeedAddition = 1.07f;
    public float middleSpeedAddition = 1.2f;
    public float ultraSpeedAddition = 1.5f;
    public required FloatingText comboText1;
    public required FloatingText comboText2;
    public required FloatingText newComboStateText;
    public required Material comboPlatformHihlightMaterial;

    private ComboState comboState;
    private Routine? comboSpeedAdditionChangeFiber;
    private float comboSpeedAddition = 1;
    private bool floatingTextToggle;
    private bool checkForPerfectLanding;

    public static ComboState ComboState => instance.comboState;

    public int combo { get; private set; } = 1;

    public static void OnComboPlatformHitted()
    {
        var ball = instance;
        ball.combo = ball.checkForPerfectLanding && ball.combo < ball.ultraStateHits ? ball.ultraStateHits : ball.combo + 1;
        Game.AddScorePoints(ball.combo);
        ball.OnComboIncreased();
    }

    private void OnNotComboPlatformHitted()
    {
        if (combo != 1)
        {
            BreakCombo(true);
        }

        checkForPerfectLanding = false;
        Game.AddScorePoints(1);
    }

    private void BreakCombo(bool showUI)
    {
        if (comboState == ComboState.Ultra)
        {
            ColorsController.OnUltraComboBroke();
        }

        combo = 1;
        OnComboIncreased();
        if (showUI)
        {
            ShowComboText("MISS", TextStyle.ComboBreak);
        }
    }

    private void OnComboIncreased()
    {
        if (combo == 1)
        {
            EnterState(ComboState.None, 1, 0, Color.White);
        }
        else if (combo == basicStateHits)
        {
            EnterState(ComboState.Basic, basicSpeedAddition, 10, comboVisualiser.basicStateColor);
            ShowStateText(JumpWords.Get("gameplay.amazing") + "\nX", TextStyle.BasicState);
        }
        else if (combo == middleStateHits)
        {
            EnterState(ComboState.Middle, middleSpeedAddition, 25, comboVisualiser.middleStateColor);
            ShowStateText("FEVER!\nX", TextStyle.MiddleState);
        }
        else if (combo == ultraStateHits)
        {
            EnterState(ComboState.Ultra, ultraSpeedAddition, 50, comboVisualiser.ultraStateColor);
            ColorsController.SetUltraPreset();
            ShowStateText(checkForPerfectLanding ? "PERFECT LANDING!\nX" : "ULTRA FEVER!\nX", TextStyle.UltraState);
        }
        else
        {
            ShowComboText(JumpWords.Get("gameplay.combo") + combo, TextStyle.Normal);
        }
    }

    private void EnterState(ComboState next, float speed, float emission, Color trailColor)
    {
        comboState = next;
        comboVisualiser.OnNewState(next);
        TintHighlight();
        trailParticleSetuper?.SetEmissionRate(emission);
        if (next != ComboState.None && !usingCustomTrail)
        {
            trailParticleSetuper?.SetColor(trailColor);
        }

        comboSpeedAdditionChangeFiber?.Stop();
        comboSpeedAdditionChangeFiber = StartRoutine(ChangeSpeed(speed));
    }

    private void TintHighlight() =>
        comboPlatformHihlightMaterial.TintColor = ComboVisualizer.GetStateColor(comboState).WithAlpha(0.1f);

    private IEnumerable<Wait> ChangeSpeed(float target)
    {
        while (MathF.Abs(target - comboSpeedAddition) > 0.01f)
        {
            comboSpeedAddition = Maths.MoveTowards(comboSpeedAddition, target, SpeedChangeRate * Clock.Delta);
            yield return Wait.Frame;
        }
    }

    private void ShowStateText(string text, TextStyle style)
    {
        newComboStateText.Init(text + combo, style);
        comboText1.AxcelerateFade();
        comboText2.AxcelerateFade();
    }

    private void ShowComboText(string text, TextStyle style)
    {
        floatingTextToggle = !floatingTextToggle;
        (floatingTextToggle ? comboText1 : comboText2).Init(text, style);
        (floatingTextToggle ? comboText2 : comboText1).AxcelerateFade();
    }
}
