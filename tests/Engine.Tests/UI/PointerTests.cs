/*
 * Checks which component receives a touch and what it hears: taps on a button behind various
 * obstacles, presses that leave or turn into a scroll, and handlers that throw or destroy their
 * node. UIStage plays the touches frame by frame, and UISystem then tells what is selected and
 * whether the pointer is over UI. Recorder notes its pointer calls in order, so a test can compare
 * a whole sequence as one string.
 */
using static Engine.Tests.UIStage;

namespace Engine.Tests;

public class PointerTests
{
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a picture", 1)]
    [InlineData("its own blocking child", 1)]
    [InlineData("a progress bar", 1)]
    [InlineData("a panel in a group that lets through", 1)]
    [InlineData("a panel", 0)]
    [InlineData("a panel lifted from behind", 0)]
    [InlineData("a mask", 0)]
    [InlineData("its switch", 0)]
    [InlineData("its group's switch", 0)]
    public void WhatKeepsATapFromAButton(string obstacle, int expectedClicks)
    {
        using var stage = new UIStage();
        // The holder is far smaller than the button. The tap lands 50 off the middle, on the
        // button but outside the holder, so a mask on the holder cuts away just the part that is
        // tapped.
        UIRect holder = stage.Box(10, 10);
        Button button = stage.Add<Button>(200, 200, holder.Node);
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        switch (obstacle)
        {
            case "a picture": stage.Add<Image>(200, 200); break;
            case "its own blocking child": Panel(button.Node); break;
            case "a progress bar": stage.Add<Slider>(200, 200); break;
            case "a panel in a group that lets through": Panel().Add<UIGroup>().BlocksPointer = false; break;
            case "a panel": Panel(); break;
            // As first sibling it would lie behind the button; the canvas order of 1 alone brings
            // it in front.
            case "a panel lifted from behind": Panel().Add<UICanvas>(canvas => canvas.Order = 1).Node.MakeFirstSibling(); break;
            case "a mask": holder.Node.Add<Mask>(); break;
            case "its switch": button.Interactable = false; break;
            case "its group's switch": holder.Node.Add<UIGroup>().Interactable = false; break;
        }

        stage.Tap(Middle + new Vector2(50));
        Assert.Equal(expectedClicks, clicks);
        // A disabled button or a panel still counts as UI under the pointer; only the masked part
        // does not.
        Assert.Equal(obstacle != "a mask", UISystem.IsPointerOverUI);

        Node Panel(Node? parent = null) => stage.Box(200, 200, parent).Node.Add<Image>(image => image.BlocksPointer = true).Node;
    }

    [Fact]
    public void ATouchThatLeavesIsReleasedButNoTap()
    {
        using var stage = new UIStage();
        Recorder recorder = stage.Add<Recorder>(100, 100);
        stage.Drag(Middle, Middle + new Vector2(40, 0));
        stage.Drag(Middle, Middle + new Vector2(200, 0));
        // The component reaches 50 from its middle, so a drag of 40 stays on it and ends in up,
        // then tap. One of 200 leaves it, and the release is still reported, but no tap.
        Assert.Equal("down up tap down left up", string.Join(' ', recorder.Heard));
        Assert.Equal(recorder.Node, UISystem.Selected);

        stage.Tap(Vector2.One);
        Assert.Null(UISystem.Selected);
    }

    [Fact]
    public void ADragGoesToTheListThatScrollsThatWayAndEndsThePress()
    {
        using var stage = new UIStage();
        ScrollView page = stage.Add<ScrollView>(400, 400);
        ScrollView strip = stage.Add<ScrollView>(400, 400, stage.Box(400, 2000, page.Node).Node);
        strip.Scrolls = Axes.Horizontal;
        Recorder cell = stage.Add<Recorder>(2000, 400, strip.Node);

        stage.Press(Middle);
        stage.MoveTo(Middle + new Vector2(10, 100), 5);
        // The movement is mainly vertical, so it passes over the inner horizontal strip to the
        // page, which follows the full 100 and ignores the 10 sideways.
        Assert.Equal((new Vector2(0, 100), Vector2.Zero), (page.Content.Position, strip.Content.Position));
        stage.Release();
        // The cell hears one up and no tap, so a press taken over by a scroll is closed exactly
        // once.
        Assert.Equal("down up", string.Join(' ', cell.Heard));
    }

    [Fact]
    public void AHandlerMayDestroyItsNodeOrThrow()
    {
        using var stage = new UIStage();
        PointerTrigger trigger = stage.Add<PointerTrigger>(100, 100);
        trigger.Down.Add(() => throw new InvalidOperationException("broken"));
        trigger.Down.Add(trigger.Node.DestroyNow);
        // The first handler's exception is reported and must not stop the second, which destroys
        // the node in the middle of the press. Finishing the drag on the destroyed node may add no
        // further error.
        Assert.Contains("broken", Assert.Single(stage.TakeErrors(() => stage.Drag(Middle, Vector2.Zero))));
        Assert.Null(UISystem.Selected);
    }

    private sealed class Recorder : Component, IPressable, ITappable, IHoverable
    {
        public List<string> Heard { get; } = [];

        public void PointerDown(PointerEvent pointer) => Heard.Add("down");

        public void PointerUp(PointerEvent pointer) => Heard.Add("up");

        public void Tapped(PointerEvent pointer) => Heard.Add("tap");

        public void PointerLeft(PointerEvent pointer) => Heard.Add("left");
    }
}
