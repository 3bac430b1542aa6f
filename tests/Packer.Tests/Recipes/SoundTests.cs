/*
 * Runs short sound recipes through the packer in memory and measures the loaded clips for pitch,
 * volume, length and quiet ends, and checks how a wrong note is reported.
 */
namespace Packer.Tests;

public class SoundTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void ANoteHasItsPitchAndItsVolumeAndNoClickAtEitherEnd(string note, int hertz)
    {
        var clip = new Sample(("X.sound", $"{{volume: 0.5, layers: [{{notes: '{note}', step: 1}}]}}")).Load<AudioClip>("X.wav");
        var samples = clip.Samples;

        // A rise through zero happens once per wave, so counting them over the first second gives
        // hertz, give or take one.
        Assert.InRange(Enumerable.Range(1, clip.SampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0), hertz - 1, hertz + 1);
        Assert.Equal(short.MaxValue / 2.0, samples.Max(), 2.0);
        Assert.All([samples[0], samples[^1]], sample => Assert.InRange(sample, -50, 50));
    }

    [Fact]
    public void ALoopIsExactlyItsBeatsLongAndHasNoSeam()
    {
        const string Recipe = "Tune: {tempo: 120, loop: true, room: 0.5, layers: [{notes: C3 . E3 -, step: 1, repeat: 2, release: 0.3}]}";
        var clip = new Sample(("Bank.sounds", Recipe)).Load<AudioClip>("Tune.wav");

        // Four steps of one beat, played twice, are 8 beats; at 120 a minute that is 4 seconds,
        // with nothing added for the release.
        Assert.Equal(4, clip.Length);
        Assert.InRange(clip.Samples[0] - clip.Samples[^1], -600, 600);
    }

    [Fact]
    public void AWrongNoteIsReportedAtItsLine() =>
        Assert.Equal(["X.sound(2): 'H4' is no note"], new Sample(("X.sound", "layers:\n  - {notes: C4 H4}")).Errors);
}
