namespace BattleField;

public sealed partial class MobSpawnSystem
{
    private const int Tries = 100;
    private const float CastRadius = 0.5f;
    private const float CastLength = 3000;

    private static Camera _camera => Camera.Main ?? CameraManager.Instance.camera;

    /// <summary>The ground seen at that point of the screen; the origin when there is none.</summary>
    public static Vector3 GetViewportPosition(float x, float y) =>
        Physics.Raycast(_camera.ViewportRay(new(x, y)), BattleGlobal.LayerMaskGround)?.Point.WithY(0) ?? default;

    public static Vector3 GetRandomViewportPosition() => GetViewportPosition(Rng.Value, Rng.Value);

    /// <summary>
    /// A free spot of ground just off the screen, in a direction between the two angles from the screen's right.
    /// </summary>
    /// <param name="playerDependent">Whether any direction will do once half the tries have failed.</param>
    public static Vector3 GetOutOfCameraPosition(float minAngle, float maxAngle, bool playerDependent)
    {
        var (ratio, lastHit) = (1f, Vector3.Zero);
        for (var tried = 0; tried < Tries; tried++)
        {
            var angle = playerDependent && tried > Tries / 2 ? Rng.Range(0f, 360f) : Rng.Range(minAngle, maxAngle);
            var point = GetOutOfCameraViewPortPositionFromDirection(OnCircle(angle * Maths.DegToRad, 1).XZ, ratio);
            var ray = _camera.ViewportRay(point);
            if (Physics.SphereCast(ray, CastRadius, BattleGlobal.LayerMaskGroundCharacters, CastLength) is { } hit)
            {
                lastHit = hit.Point.WithY(0);
                if (hit.Node.Layer == BattleGlobal.LayerGround)
                {
                    break;
                }
            }

            ratio *= tried % 5 == 4 ? 1.1f : 1;
        }

        return lastHit;
    }

    /// <summary>
    /// Where a line from the middle of the screen leaves the view, widened most at the bottom, where things loom.
    /// </summary>
    public static Vector2 GetOutOfCameraViewPortPositionFromDirection(Vector2 direction, float ratio)
    {
        const int mostSteps = 10000;
        var point = Vector2.Zero;
        for (var step = 0; step < mostSteps; step++)
        {
            point = new Vector2(0.5f) + (direction * (0.5f + (0.01f * step)));
            if (point.Y >= 1 + (0.02f * ratio) || point.Y <= -0.3f * ratio || point.X <= -0.1f * ratio
                || point.X >= 1 + (0.1f * ratio))
            {
                break;
            }
        }

        return point;
    }

    public static Vector3 GetEnemyPosition(Vector2 targetAngle, bool playerDependent) =>
        GetOutOfCameraPosition(targetAngle.X, targetAngle.Y, playerDependent);

    public static bool IsPositionInCameraView(Vector3 point) =>
        _camera.WorldToViewport(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    public static bool IsOutsideCamera(Vector3 point) => !IsPositionInCameraView(point);

    public static Vector3 GetViewPortPositionFromDirection(Vector2 direction, float distance) =>
        _camera.WorldToViewport(_camera.Node.Position + (direction * distance).WithZ(0));

    /// <summary>A point of the upright plane through the origin that lies beyond the view's corners.</summary>
    public static Vector3 GetRandomPositionOutsideCamera()
    {
        const float depth = 10;
        if (Camera.Main is not { } camera)
        {
            return Vector3.Zero;
        }

        var (first, second) = (camera.ViewportToWorld(new(0, 1, depth)), camera.ViewportToWorld(new(1, 0, depth)));
        var candidates =
            Enumerable.Range(0, Tries).Select(_ => new Vector3(Beyond(first.X, second.X), Beyond(first.Y, second.Y), 0));
        return candidates.Where((point, tried) => tried == Tries - 1 || IsOutsideCamera(point)).First();

        static float Beyond(float low, float high) => Rng.Value < 0.5f ? low - Rng.Range(0f, 30f) : high + Rng.Range(0f, 30f);
    }

    public static Vector3 GetRandomPositionOutsideCamera(IReadOnlyList<Vector3> points) =>
        Rng.Pick(points).WithY(0) + new Vector3(Rng.Range(-5f, 5f), 0, Rng.Range(-5f, 5f));

    public static Vector3 GetRandomPositionOutsideCamera0() =>
        _camera.Node.Position + (Rng.OnCircle.OnGround() * Rng.Range(10f, 30f));

    public static bool RayPlaneIntersection(
        out Vector3 point, Vector3 origin, Vector3 direction, Vector3 planePoint, Vector3 planeNormal)
    {
        var t = Vector3.Dot(planePoint - origin, planeNormal) / Vector3.Dot(direction, planeNormal);
        var meets = t >= 0 && float.IsFinite(t);
        point = meets ? origin + (direction * t) : Vector3.Zero;
        return meets;
    }

    /// <summary>Logs where the corners of the view meet the ground, and a spot near one of them.</summary>
    public static void retry()
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var (eye, points) = (_camera.Node.Position, new Vector3[corners.Length]);
        for (var i = 0; i < corners.Length; i++)
        {
            if (RayPlaneIntersection(out points[i], eye, _camera.ViewportRay(corners[i]).Direction, Vector3.Zero, Vector3.UnitY))
            {
                LogUtil.LogDebug($"Intersection point {i}: {points[i]}");
            }
        }

        LogUtil.LogDebug($"Random spawn position: {GetRandomPositionOutsideCamera(points)}");
    }
}
