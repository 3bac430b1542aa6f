namespace Engine;

/// <summary>Tweens of a node's pose.</summary>
public static class NodeTweens
{
    private const float ShakesPerSecond = 20;

    extension(Node node)
    {
        public Tween TweenPosition(Vector3 to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.Position, (from, t) => node.Position = Vector3.Lerp(from, to, t), seconds, ease);

        public Tween TweenLocalPosition(Vector3 to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.LocalPosition,
                (from, t) => node.LocalPosition = Vector3.Lerp(from, to, t), seconds, ease);

        /// <summary>Changes the world height and leaves the other axes alone.</summary>
        public Tween TweenY(float to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.Position.Y,
                (from, t) => node.Position = node.Position.WithY(float.Lerp(from, to, t)), seconds, ease);

        public Tween TweenLocalX(float to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.LocalPosition.X,
                (from, t) => node.LocalPosition = node.LocalPosition.WithX(float.Lerp(from, to, t)), seconds, ease);

        public Tween TweenLocalY(float to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.LocalPosition.Y,
                (from, t) => node.LocalPosition = node.LocalPosition.WithY(float.Lerp(from, to, t)), seconds, ease);

        public Tween TweenScale(Vector3 to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.LocalScale, (from, t) => node.LocalScale = Vector3.Lerp(from, to, t), seconds, ease);

        public Tween TweenScale(float to, float seconds, Ease ease = Tweens.Usual) =>
            node.TweenScale(new Vector3(to), seconds, ease);

        /// <summary>Turns each angle the shorter way round.</summary>
        public Tween TweenEuler(Vector3 to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.Euler, (from, t) => node.Euler = Turned(from, to, t), seconds, ease);

        /// <summary>Turns each angle the shorter way round.</summary>
        public Tween TweenLocalEuler(Vector3 to, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => node.LocalEuler, (from, t) => node.LocalEuler = Turned(from, to, t), seconds, ease);

        /// <summary>Moves from where it is along a smooth curve through the world points, evenly but for the ease.</summary>
        public Tween TweenPath(IReadOnlyList<Vector3> points, float seconds, Ease ease = Tweens.Usual) =>
            Tweens.From(node, () => new SplinePath([node.Position, .. points]),
                (path, t) => node.Position = path.At(t), seconds, ease);

        /// <summary>Trembles by up to that much along each local axis, less and less, and ends where it began.</summary>
        public Tween Shake(Vector3 strength, float seconds) =>
            Tweens.From(node, () => node.LocalPosition,
                (rest, t) => node.LocalPosition = rest + (strength * Tremor(t * seconds) * (1 - t)), seconds, Ease.Linear);

        public void StopTweens() => Tweens.Stop(node);
    }

    private static Vector3 Turned(Vector3 from, Vector3 to, float t)
    {
        Vector3 turn = new(Maths.AngleBetween(from.X, to.X), Maths.AngleBetween(from.Y, to.Y), Maths.AngleBetween(from.Z, to.Z));
        return to - (turn * (1 - t));
    }

    // Waves that never line up look random, and leave the game's random source alone.
    private static Vector3 Tremor(float time) => Vector3.Sin(new Vector3(1, 1.37f, 0.79f) * (time * ShakesPerSecond * MathF.PI));
}
