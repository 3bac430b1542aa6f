/*
 * Answers the game's ad requests with a screen that counts down. Show wires both buttons and
 * starts Play, which moves the bar each frame and sends the reward at zero. The reward and the
 * closing are separate answers to one request: Claim sends the closing after the reward, Skip
 * sends it alone.
 */
using VeltraNative;

namespace Desktop;

/// <summary>Stands in for a rewarded video: a short count-down that can be sat through or closed early.</summary>
public static class AdScreen
{
    public const int Seconds = 3;

    public static void Preload(HostRequest request) => request.Answer(Notice(request, "onAdLoaded"));

    public static void Show(HostRequest request)
    {
        var screen = new HostScreen("Ad");
        screen.CloseOn("Skip", () => request.Answer(Notice(request, "onRewardedVideoAdClosed")));
        screen.CloseOn("Claim", () => request.Answer(Notice(request, "onRewardedVideoAdClosed")));
        Routine.Start(Play(screen, request));
    }

    // In real time: the game may be paused behind it.
    private static IEnumerable<Wait> Play(HostScreen screen, HostRequest request)
    {
        var bar = screen["Progress"].Require<Slider>();
        // Skip closes the screen and so ends the loop before any reward is sent.
        for (var end = Clock.RealTime + Seconds; screen.IsOpen;)
        {
            var left = end - Clock.RealTime;
            // With 0.75 of 3 seconds left, the bar stands at 0.75 and the text says 1.
            bar.Fraction = 1 - (float)(left / Seconds);
            if (left <= 0)
            {
                screen.SetText("Status", "奖励已获得");
                (screen["Skip"].Active, screen["Claim"].Active) = (false, true);
                request.Answer(Notice(request, "onReward"));
                break;
            }

            screen.SetText("Status", $"{Math.Ceiling(left)} 秒后获得奖励");
            yield return Wait.Frame;
        }
    }

    private static ExtraDataShowAdResponse Notice(HostRequest request, string name) =>
        new() { callbackName = name, placementId = request.Text("placementId") };
}
