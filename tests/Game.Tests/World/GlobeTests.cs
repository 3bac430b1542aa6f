/*
 * Exercises the globe scene and the level selection scene, both opened directly by name instead of
 * through the world. The globe tests drag with the mouse, then change the current level and
 * refresh to see where the player marker goes, and finally leave for a battle. The list tests
 * drag, hold, release and flick the scroll view, and watch which cell it settles on, including
 * when a cell is inactive.
 */
using Zelmir;
using Globe = Zelmir.Zelmir;

namespace Game.Tests;

public sealed class GlobeTests
{
    private static readonly Vector2 Middle = Display.Size / 2;

    [Fact]
    public void TheGlobeTurnsUnderTheMouseButNotForASmallDragOrOneFromTheHud()
    {
        using var game = Open("globe");
        var globe = game.Find<Globe>();
        game.Run(2);
        game.Expect("第一关");
        game.Screenshot("globe");
        var before = globe.Node.Rotation;
        // Ten pixels is too short to count as a drag, and the next one is long enough but starts
        // on a HUD tab. The single comparison after them covers both, since either would have
        // changed the rotation.
        game.Drag(Middle, Middle + new Vector2(10, 0));
        game.Drag(game.PointOn(game.Find("TabWorld")), Middle);
        Assert.Equal(before, globe.Node.Rotation);

        game.Drag(Middle, Middle + new Vector2(-300, 0));
        // 300 pixels turn the globe by 30 degrees, a tenth of a degree per pixel.
        Assert.Equal(30, before.AngleTo(globe.Node.Rotation), 0.1f);
        Assert.True(globe.lands[0].Position.X < -2);
        game.Drag(Middle, Middle + new Vector2(0, -300));
        Assert.True(globe.lands[0].Position.Y < -1);
        game.Screenshot("globe-turned");
    }

    [Fact]
    public void TheMarkerStandsAtTheLevelAndWalksAndTheSceneGivesWayToABattle()
    {
        using var game = Open("globe");
        var globe = game.Find<Globe>();
        game.Run(2);
        // Level 102 stands at marker index 1, while 100 and 105, outside the range 101 to 104,
        // both stand at the last marker, index 3. 102 comes last because the sprite check after
        // the loop relies on it.
        foreach (var (level, marker) in new[] { (100, 3), (105, 3), (102, 1) })
        {
            game.Role.levelInfo.curLevel = level;
            globe.Refresh();
            Assert.Equal(0, DistanceTo(marker), 0.01f);
        }

        Assert.Equal([0, 0, 1, 2], globe.levels.Select(marker => globe.levelSprites.IndexOf(marker.Sprite!)));
        // The walk starts from marker 1, where the loop left the player, so reaching marker 0
        // proves movement.
        globe.MovePlayer(0);
        globe.MoveCameraToZelmir();
        game.Run(1.2);
        Assert.Equal(0, DistanceTo(0), 0.01f);
        Assert.InRange(Camera.Main!.Node.Position.Length(), 1, 10);

        ZelmirWorldManager.Instance.LoadBattle();
        game.RunUntil(() => !ZelmirWorldManager.CheckNotNull());
        Assert.True(BattleField.BattleManager.CheckNotNull() && !MainUIZelmir.CheckNotNull());

        float DistanceTo(int marker) => Vector3.Distance(globe.player.Position, globe.levels[marker].Node.Position);
    }

    [Fact]
    public void TheLevelListShowsWhileItMovesAndSnapsToAnActiveCell()
    {
        using var game = Open("levels");
        var list = game.Find<LevelSelectList>();
        var content = list.Require<ScrollView>().Content;
        List<int> ends = [];
        list.OnScrollEndDrag.Add(ends.Add);
        game.Step(2);
        Assert.False(game.Sees("阳光果园", list));

        game.Press(Middle + new Vector2(150, 0));
        game.MoveTo(Middle - new Vector2(130, 0), frames: 10);
        // The button is still held here, so the list rests where it was dragged and has not begun
        // to snap; the second cell's name is visible only in this phase.
        game.Run(0.5);
        Assert.True(game.Sees("香料沙漠", list));
        game.Screenshot("levels-dragged");
        game.Release();
        game.RunUntil(() => ends.Count == 1);
        // The callback receives the index of the chosen cell, and -340 is the content offset that
        // puts cell 1 at the middle of the screen.
        Assert.Equal((1, -340), (ends[0], content.Position.X));
        Assert.Equal(Middle.X, content.Node.Children[1].Rect.ScreenCenter.X, 0.01f);
        Assert.False(game.Sees("香料沙漠", list));
        game.Screenshot("levels");

        // A flick runs on to the end, where the last cell is switched off.
        content.Node.Children[4].Active = false;
        // 600 pixels in four frames is fast enough to leave the list coasting after release. With
        // cell 4 off it has to settle on cell 3, the fourth chapter.
        game.Drag(Middle + new Vector2(300, 0), Middle - new Vector2(300, 0), frames: 4);
        Assert.Equal(LevelSelectList.SnapState.Inertia, list.snapState);
        game.RunUntil(() => ends.Count == 2);
        game.Expect("麻辣火山");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelListDoesNotStartOnAnInactiveCell(bool isScale)
    {
        using var game = Open("levels");
        var shown = game.Find<LevelSelectList>();
        // The scene's own list has already started, so a clone is used: its settings are changed
        // before the next step, and it then has to pick its first cell with cell 0 switched off.
        var list = shown.Clone(shown.Node.Parent!);
        (list.isScale, list.Require<ScrollView>().Content.Node.Children[0].Active) = (isScale, false);
        game.Step(3);
        Assert.Equal(1, list.curSelectIndex);
    }

    private static GameDriver Open(string scene) => GameDriver.Launch(new GameSetup { Scene = scene });
}
