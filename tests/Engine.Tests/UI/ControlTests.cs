/*
 * Drives scroll views, a slider, a text field and a joystick with simulated touches, keys and
 * wheel turns, and checks the state they end in. A UIStage supplies the screen and the input, and
 * its drags, moves and runs play the frames in which the controls react. Expected positions follow
 * from the sizes given: content can scroll by its own length less that of the view.
 */
using static Engine.Tests.UIStage;

namespace Engine.Tests;

public class ControlTests
{
    [Fact]
    public void AFlungListCoastsToItsEndWhileTheGameIsPausedAndComesBackWhenItShrinks()
    {
        using var stage = new UIStage();
        Clock.Scale = 0;
        ScrollView view = stage.Add<ScrollView>(300, 400);
        UIRect content = stage.Box(0, 1000, view.Node, Anchor.TopWide);
        Assert.Equal(1, view.VerticalFraction);

        stage.Drag(Middle, Middle + new Vector2(50, 200), frames: 5);
        // The drag also went 50 sideways, but this view scrolls only vertically, so X stays 0.
        Assert.True(view.Velocity is { X: 0, Y: > 500 });
        stage.Run(3);
        // The coasting stops at 1000 - 400 = 600, where the fraction is 0; the top is 1. It gets
        // there although Clock.Scale is 0, so scrolling must not run on scaled time.
        AssertNear(new Vector2(0, 600), content.Position);
        Assert.Equal(0, view.VerticalFraction);

        content.Height = 100;
        stage.Run(2);
        // Content of 100 is shorter than the view of 400, which leaves no scroll range and brings
        // it back to 0.
        AssertNear(Vector2.Zero, content.Position);
    }

    [Fact]
    public void PullingPastTheTopGivesWayAndSpringsBack()
    {
        using var stage = new UIStage();
        ScrollView view = stage.Add<ScrollView>(300, 200);
        UIRect content = stage.Box(0, 1000, view.Node, Anchor.TopWide);
        stage.Press(Middle);
        stage.MoveTo(Middle - new Vector2(0, 100));
        stage.Run(1);
        // Past the edge the content follows only in part: a pull of 100 shows as 40, and holds
        // while the touch stays down.
        Assert.Equal(-40, content.Position.Y, 0.1f);
        stage.Release();
        stage.Run(2);
        Assert.Equal(0, content.Position.Y, 0.1f);
    }

    [Fact]
    public void TheWheelFractionsAndRevealStayInsideTheContent()
    {
        using var stage = new UIStage();
        ScrollView view = stage.Add<ScrollView>(200, 100);
        view.Scrolls = Axes.Horizontal;
        Row row = stage.Add<Row>(0, 0, view.Node, Anchor.LeftTall);
        UIRect[] cells = [.. Enumerable.Range(0, 6).Select(_ => stage.Box(100, 100, row.Node))];

        view.HorizontalFraction = 0.5f;
        // Six cells of 100 in a view of 200 leave a range of 400, half of which is 200.
        Assert.Equal(-200, row.Rect.Position.X);
        view.Reveal(cells[4]);
        // Cell 4 spans 400 to 500 while 200 to 400 is in view. Reveal moves just far enough to
        // show 300 to 500.
        Assert.Equal(-300, row.Rect.Position.X);
        Input.Feed.TurnWheel(-20);
        stage.MoveTo(Middle);
        // However far the wheel turns, the content stops at the end of its range.
        Assert.Equal(-400, row.Rect.Position.X);
    }

    [Fact]
    public void ASliderReportsEachChangeOnceAndACloneReportsNone()
    {
        using var stage = new UIStage();
        Slider slider = stage.Add<Slider>(200, 50);
        (slider.Fill, slider.Handle) = (stage.Box(0, 0, slider.Node, Anchor.Fill), stage.Box(20, 20, slider.Node));
        (slider.Max, slider.WholeNumbers) = (4, true);
        List<float> heard = [];
        slider.Changed.Add(heard.Add);

        stage.Drag(Middle, Middle + new Vector2(300, 0), frames: 30);
        slider.Max = 2;
        slider.SetQuietly(1);
        Slider copy = slider.Node.Clone(stage.Canvas).Require<Slider>();
        // Pressing the middle of 0..4 gives 2, and the drag adds 3 and 4. Frames beyond the end
        // repeat 4 and stay silent. Lowering Max to 2 clamps the value and is heard; SetQuietly
        // and the clone are not.
        Assert.Equal([2, 3, 4, 2], heard);
        // A value of 1 in 0..2 fills half of the 200 wide slider.
        Assert.Equal((1, 100), (copy.Value, copy.Fill!.Width));
        AssertNear(Middle, copy.Handle!.ScreenCenter);
    }

    [Fact]
    public void ATextFieldEditsAtItsCaretKeepsToItsLimitAndGivesTheKeysBack()
    {
        using var stage = new UIStage();
        Label label = stage.Text("", 300, 50);
        TextField field = label.Node.Add<TextField>(field => (field.Label, field.MaxLength) = (label, 5));
        string? submitted = null;
        field.Submitted.Add(text => submitted = text);
        // Typed before the field has focus, so it must be ignored.
        stage.Type("x");
        stage.Tap(Middle);
        stage.Type("a😀c");
        stage.HitKey(Key.Left);
        stage.HitKey(Key.Backspace);
        stage.Type("厨师123");
        stage.HitKey(Key.Enter);
        // Backspace removes the whole emoji, a surrogate pair, and leaves "ac" with the caret
        // between. Of the five characters typed there, three fit the limit of 5. Enter submits but
        // keeps the focus.
        Assert.Equal(("a厨师1c", "a厨师1c", true), (submitted, label.Text, Input.IsTyping));

        stage.Tap(Vector2.One);
        Assert.False(field.IsFocused || Input.IsTyping);
    }

    [Fact]
    public void AJoystickStartsUnderTheTouchAndLetsGoWhenItIsHidden()
    {
        using var stage = new UIStage();
        UIRect area = stage.Box(0, 0, anchor: Anchor.Fill);
        UIRect ring = stage.Box(200, 200, area.Node), knob = stage.Box(50, 50, ring.Node);
        Joystick stick = area.Node.Add<Joystick>(stick => (stick.Ring, stick.Knob, stick.Radius) = (ring, knob, 100));
        var touch = new Vector2(100, 200);
        stage.Press(touch);
        Assert.Equal((touch, Vector2.Zero), (ring.ScreenCenter, stick.Direction));
        stage.MoveTo(touch + new Vector2(50, 0));
        AssertNear(new Vector2(0.5f, 0), stick.Direction);
        stage.MoveTo(touch + new Vector2(300, 400));
        // The offset is 500 long, five times the radius, so the direction is cut to length 1:
        // (300, 400) / 500.
        AssertNear(new Vector2(0.6f, 0.8f), stick.Direction);

        area.Node.Active = false;
        // Hiding the area without releasing the touch has to reset the direction and bring ring
        // and knob back to the middle.
        Assert.Equal((Middle, Vector2.Zero), (knob.ScreenCenter, stick.Direction));
    }
}
