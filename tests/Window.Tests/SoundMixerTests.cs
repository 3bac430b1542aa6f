/*
 * Plays generated sine tones through audio players and checks the samples that the mixer gives
 * back. Each test sets up a stage and a player, then calls Listen, which by turns lets the mixer
 * follow the main AudioMixer, mixes one step of sound and moves the stage on. The assertions work
 * on the peaks, the ends and the jumps of the left channel.
 */
namespace Window.Tests;

public class SoundMixerTests
{
    private const int FramesInAStep = SoundMixer.SampleRate / 60;

    private readonly SoundMixer mixer = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClipSoundsOnceAtItsPitchAndLoudness(float pitch)
    {
        using var stage = new Stage();
        var player = new Node("Sound").Add<AudioPlayer>(p => (p.Pitch, p.Volume) = (pitch, 0.5f));
        player.PlayOnce(Tone(100, seconds: 0.5f));

        var heard = Listen(stage, 60);

        // Half volume on a half-scale tone peaks at 0.25. At pitch 2 the half-second clip must
        // fall silent after 0.25 seconds.
        Assert.Equal(0.25f, heard.Max(), 0.01f);
        Assert.Equal(0.5f / pitch, (float)Array.FindLastIndex(heard, s => MathF.Abs(s) > 0.001f) / SoundMixer.SampleRate, 0.005f);
    }

    [Fact]
    public void LoopingPausingAndStoppingNeverClick()
    {
        using var stage = new Stage();
        var player = new Node("Music").Add<AudioPlayer>(p => (p.Clip, p.Loop) = (Tone(50, seconds: 0.1f), true));
        (Action Do, bool Sounds)[] steps =
        [
            (player.Play, true), (player.Pause, false), (player.Resume, true), (player.Play, true), (player.Stop, false),
        ];
        List<float> heard = [];

        foreach (var (step, sounds) in steps)
        {
            step();
            // Eleven steps last about 0.18 seconds, longer than the 0.1-second clip, so sound at
            // their end proves the loop.
            heard.AddRange(Listen(stage, 11));
            Assert.Equal(sounds, heard[^FramesInAStep..].Any(sample => MathF.Abs(sample) > 0.1f));
        }

        // The clip holds five whole waves, so its seam adds no jump. The stretches are joined in
        // one list, which puts the moments of pausing, resuming and restarting under the same
        // limit.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Theory]
    [InlineData(100, true, 0.45f, 0.5f)]
    [InlineData(5000, true, 0, 0.02f)]
    [InlineData(5000, false, 0.4f, 0.5f)]
    public void TheLowPassMufflesHighNotesOfFilteredPlayers(float hertz, bool filtered, float least, float most)
    {
        using var stage = new Stage();
        AudioMixer.Main.LowPassCutoff = 500;
        new Node("Sound").Add<AudioPlayer>(p => p.Filtered = filtered).PlayOnce(Tone(hertz, seconds: 1));

        // Only the last step is judged, when the filter has had time to settle.
        Assert.InRange(Listen(stage, 30)[^FramesInAStep..].Max(), least, most);
    }

    [Fact]
    public void ManySoundsAtOnceStayWithinFullScale()
    {
        using var stage = new Stage();
        var player = new Node("Sound").Add<AudioPlayer>();
        for (var i = 0; i < 20; i++)
        {
            player.PlayOnce(Tone(100, seconds: 0.1f));
        }

        // Twenty equal tones started together would add up to ten times full scale. Five steps end
        // before the 0.1-second clips do.
        Assert.InRange(Listen(stage, 5).Max(MathF.Abs), 0.9f, 0.9999f);
    }

    /// <summary>At half of full scale, and at half the mixer's sample rate.</summary>
    private static AudioClip Tone(float hertz, float seconds)
    {
        const int Rate = SoundMixer.SampleRate / 2;
        var wave = Enumerable.Range(0, (int)(seconds * Rate)).Select(i => Math.Sin(Math.Tau * hertz * i / Rate));
        return new AudioClip([.. wave.Select(sample => (short)(sample * short.MaxValue / 2))], Rate);
    }

    private float[] Listen(Stage stage, int steps)
    {
        var frames = new Vector2[steps * FramesInAStep];
        for (var i = 0; i < steps; i++)
        {
            // Follow comes before Mix, so that what a test has just changed on its players is
            // heard in this step.
            mixer.Follow(AudioMixer.Main);
            mixer.Mix(frames.AsSpan(i * FramesInAStep, FramesInAStep));
            stage.Step();
        }

        return Array.ConvertAll(frames, frame => frame.X);
    }
}
