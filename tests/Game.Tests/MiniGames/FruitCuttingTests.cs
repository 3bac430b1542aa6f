/*
 * Plays the fruit scene with real strokes: fruit is cut until the score reaches 3, then a bomb
 * ends the round and the game is launched again to read the stored best score. Cut supplies each
 * stroke by waiting for a target and dragging across it.
 */
using Zelmir;

namespace Game.Tests;

public sealed class FruitCuttingTests
{
    [Fact]
    public void StrokesScoreUntilABombStartsOverAndTheBestScoreIsKept()
    {
        using var game = GameDriver.Launch(new GameSetup { Scene = "fruit" });
        game.RunUntil(() => CutFruitManager.Instance is not null);
        var round = CutFruitManager.Instance!;
        while (round.score < 3)
        {
            Cut<Fruit>(game, round);
        }

        game.Run(0.15);
        game.Screenshot("fruit-cutting");
        Cut<Bomb>(game, round);
        // Read before the fade is over, since the new round sets the score back to 0.
        var best = round.score;
        game.RunUntil(() => round.fadeImage.Color == Color.White, within: 1);
        game.RunUntil(() => round.score == 0 && round.fadeImage.Color.A == 0, within: 3);
        // The new round must run at normal speed, whatever the bomb did to the clock.
        Assert.Equal(1, Clock.Scale);

        game.Relaunch();
        Assert.Equal(best, Prefs.Get(CutFruitManager.BestScoreKey, 0f));
    }

    private static void Cut<T>(GameDriver game, CutFruitManager round) where T : Component
    {
        var camera = round.blade.mainCamera;
        // A target counts once it is in the upper half of the view, where a stroke can reach it.
        game.RunUntil(() => High() is not null, within: 300);
        var spot = camera.WorldToScreen(High()!.Node.Position).XY;
        // The stroke is 140 wide and takes two frames, so the moving target is still there when
        // the blade passes.
        game.Drag(spot - new Vector2(70, 0), spot + new Vector2(70, 0), frames: 2);

        T? High() => Scenes.FindAll<T>().Find(thing => camera.WorldToViewport(thing.Node.Position).Y > 0.5f);
    }
}
