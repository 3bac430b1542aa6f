/*
 * Tests the sound manager's effects and background music through the audio players below its node.
 * Effects are limited per sound and reuse players that have finished, while music has a player
 * that stopping the effects leaves alone.
 */
namespace Common.Tests;

public class SoundManagerTests
{
    private static SoundManager Sound => SoundManager.Instance;

    private static List<AudioPlayer> Playing => Sound.Node.GetAllInChildren<AudioPlayer>().FindAll(player => player.IsPlaying);

    [Fact]
    public void EachEffectStartsAtMostFiveTimesASecondOnAsFewPlayersAsItTakes()
    {
        using var stage = new ContentStage();
        var (jingle, click) = (Configs.Sounds.ins.winLevel, Configs.Sounds.ins.commonButton);
        Sound.PlayEffectMusic(jingle);
        stage.StepBy(0.1);
        // Only 0.1 seconds have passed since this sound started, so it is refused; at 0.25 seconds
        // below it is accepted.
        Sound.PlayEffectMusic(jingle);
        Sound.PlayEffectMusic(click, loop: true);
        Assert.Equal([jingle, click], Playing.Select(player => player.Node.Name));

        stage.StepBy(0.15);
        Sound.PlayEffectMusic(jingle);
        Assert.Equal([0, 0, 0], Playing.Select(player => player.Volume));
        stage.Run(10);
        Assert.Equal(click, Assert.Single(Playing).Node.Name);

        Sound.StopEffectMusic(click);
        Sound.SetEffectVolume(0.5f);
        Sound.PlayEffectMusic(jingle);
        // There are still three players, so a finished one was used again.
        Assert.Equal((0.5f, 3), (Assert.Single(Playing).Volume, Sound.Node.Children.Count));
    }

    [Fact]
    public void MusicThatDoesNotLoadLeavesTheOldMusicPlaying()
    {
        using var stage = new ContentStage();
        var music = Sound.PlayBgm(Configs.Sounds.ins.bgmInMenu);
        Assert.Null(Sound.PlayBgm("Assets/Missing.wav"));
        Sound.StopAllEffects();
        Assert.Equal([music!], Playing);
        Sound.StopBgm();
        Assert.Empty(Playing);
        Sound.PlayBgm();
        // Without a path, the music that was stopped last starts again on the same player.
        Assert.Equal([music!], Playing);
    }
}
