/*
 * Plays the opening of level 101 with a new player: the bot fights until a drop is being
 * collected, then the player is moved to the battle's middle to measure a dash.
 */
namespace Game.Tests;

public class FirstStepsTests
{
    [Fact]
    public void ANewPlayersKnifeKillsItsDropIsPickedUpAndLettingGoOfTheStickDashes()
    {
        using var game = GameDriver.Boot(role => role.StandAt(20, 60));
        game.BeginLevel(101);
        game.Run(2.7);
        game.Screenshot("battle-ground-spreading");

        game.Fight(until: () => game.Battle.dropSystem.dropCollectingList.Count > 0);
        game.Screenshot("battle-first-drop");
        Assert.True(game.Battle.GetKillMonsterCount(-1) > 0);

        // Or the interface's camera would draw the whole battle again, tiny, in a corner.
        Assert.False(UIRoot.Instance.UICamera.Layers.Has(game.Battle.Node.Layer));

        var player = game.Battle.SelfPlayer!;
        player.immuneTime = 99;
        player.ForceSetPosition(game.Battle.Node.Position);
        game.HoldStick(-Vector2.UnitY);
        game.Run(0.2);
        player.ModResource(new(vigour: 10));
        // Taken after the walk and just before the release, so only the dash counts; pushing the
        // stick down lowers Z, hence start minus end.
        var start = player.Node.Position;
        game.Release();
        game.Run(0.4);
        Assert.InRange(start.Z - player.Node.Position.Z, 4, 5.5);
    }
}
