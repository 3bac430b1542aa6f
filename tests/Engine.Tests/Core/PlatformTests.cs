/*
 * Checks pointer input, saved preferences, sound and web requests against a Stage, whose steps
 * move time on. Closing one stage and opening another on the same data folder plays the part of a
 * restart.
 */
namespace Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void AQuickClickPressesAndReleasesInDifferentFrames()
    {
        using var stage = new Stage();
        Input.Feed.MovePointer(new(10, 20));
        Input.Feed.Press();
        // Press and release both arrive before the first step, yet the game must see them in two
        // successive frames.
        Input.Feed.Release();

        stage.Step();
        Assert.Equal((true, false, new Vector2(10, 20)), (Input.PointerPressed, Input.PointerReleased, Input.Pointer));
        stage.Step();
        Assert.Equal((false, true), (Input.PointerPressed, Input.PointerReleased));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileHeals()
    {
        using var folder = new TempFolder();
        // The JSON breaks off before its closing brace, so nothing in it may count as a stored
        // value.
        File.WriteAllText(folder[Prefs.FileName], "{\"hiscore\": 4");
        using (new Stage(dataFolder: folder.Path))
        {
            Assert.False(Prefs.Has("hiscore"));
            Prefs.Set("hiscore", 12);
            Prefs.Set("account", "厨师");
        }

        using var again = new Stage(dataFolder: folder.Path);
        // The account is stored as text, so asking for it as a number gives the fallback of -1.
        Assert.Equal((12, "厨师", -1), (Prefs.Get("hiscore", 0), Prefs.Get("account", ""), Prefs.Get("account", -1)));
    }

    [TinyDiskFact]
    public void PreferencesChangedOnAFullDiskAreSaidOnceAndSavedOnceThereIsRoom()
    {
        using var disk = TinyDisk.Mount(kibibytes: 64);
        using (var stage = new Stage(dataFolder: disk.Path))
        {
            Prefs.Set("hiscore", 12);
            // This step gets 12 onto the disk while there is still room; the three later values
            // then fail, with a single warning between them.
            stage.Step();
            disk.Fill();
            for (var score = 13; score <= 15; score++)
            {
                Prefs.Set("hiscore", score);
                stage.Step(2);
            }

            Assert.Single(stage.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith("The preferences cannot"));
            Assert.Equal("{\"hiscore\":12}", File.ReadAllText(disk[Prefs.FileName]));
            // No step follows, so the 15 has to be written by the time the stage closes.
            disk.Free();
        }

        using var again = new Stage(dataFolder: disk.Path);
        Assert.Equal(15, Prefs.Get("hiscore", 0));
    }

    [Fact]
    public void SoundsEndWithoutADeviceEvenWhileTheGameIsPaused()
    {
        using var stage = new Stage();
        Clock.Scale = 0;
        var player = new Node("speaker").Add<AudioPlayer>();
        // 500 samples at 1000 a second last half a second, which must pass although game time
        // stands still.
        player.PlayOnce(new AudioClip(new short[500], 1000));

        Assert.Equal(0.5, stage.RunUntil(() => !player.IsPlaying), 0.02);
        Assert.Empty(AudioMixer.Main.Voices);
    }

    [Fact]
    public void ARequestThatIsNeverAnsweredEndsAtItsTimeLimit()
    {
        using var stage = new Stage();
        // Port 0 lets the system choose a free one. The listener takes connections but never
        // replies, so only the time limit can end the call.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var call = new HttpCall($"http://{silent.LocalEndpoint}/") { TimeLimit = 2 }.Start();

        stage.Run(1.9);
        Assert.False(call.IsDone);
        stage.Run(0.2);
        stage.HoldUntil(() => call.IsDone);
        Assert.Equal("Request timeout", call.Error);
    }

    private sealed class TinyDiskFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any text skips it and is shown as the reason.
        /// </summary>
        public TinyDiskFactAttribute() => Skip = TinyDisk.Obstacle;
    }
}
