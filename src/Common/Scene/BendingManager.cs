namespace Common;

/// <summary>
/// Drives the shaders that draw the flat world as a globe: a sphere of radius 1 / amount that touches the ground at the
/// bend's centre. What the code places on that surface by the conversions needs a material that is not bent again.
/// </summary>
public sealed class BendingManager : SingletonOnce<BendingManager>
{
    public const string ZelmirFeature = ShaderIds.BendingKeyword;

    public static readonly int BendingAmount = ShaderIds.BendingAmount;
    public static readonly int BendingCenter = ShaderIds.BendingCenter;
    public static readonly int BendingLightDirection = ShaderIds.BendingLightDirection;
    public static readonly int BendingLightColor = ShaderIds.BendingLightColor;

    public bool enableZelmir;

    /// <summary>The amount that is wanted; assigning it takes effect in the next frame.</summary>
    public float bendingAmount = 0.015f;

    /// <summary>The centre while there is no <see cref="centerTransform"/>. Near zero, the centre follows the camera.</summary>
    public Vector3 centerPosition;
    public Node? centerTransform;
    public Vector3 lightDirection;
    public Color lightColor = Color.White;

    private const float LeastCenterLength = 0.1f;
    private const float CullingReach = 199;
    private const float CullingNear = 0.001f;
    private const float CullingFar = 699;

    private float tweenDuration;
    private float tweenTimeElapsed;
    private float preAmount;
    private Vector3 curLightDirection;
    private Color curLightColor;

    public bool isBendingOn { get; private set; }

    public float curAmount { get; private set; }

    public Vector3 curCenter { get; private set; }

    private GlobeBend Bend => isBendingOn ? new GlobeBend(curCenter, MathF.Max(curAmount, GlobeBend.LeastAmount)) : default;

    public void ResetBendKeyword() => SetBending(enableZelmir);

    public void ForceDisableBendKeyword() => SetBending(false);

    public float GetCurBendingAmount() => curAmount;

    /// <summary>Tweens linearly from the amount in force; a duration of 0 sets it at once.</summary>
    public void SetBendingAmount(float amount, float duration)
    {
        (preAmount, bendingAmount) = (curAmount, amount);
        (tweenTimeElapsed, tweenDuration) = (0, duration);
        if (duration == 0)
        {
            UpdateBendingAmount(amount);
        }
    }

    public void UpdateBendingAmount(float value)
    {
        curAmount = value;
        ShaderGlobals.Values.Set(BendingAmount, value);
    }

    public void UpdateLightInfo(Vector3 direction, Color color)
    {
        (curLightDirection, curLightColor) = (direction, color);
        ShaderGlobals.Values.Set(BendingLightDirection, new Vector4(direction.Normalized, 0));
        ShaderGlobals.Values.Set(BendingLightColor, color.ToVector());
    }

    public void UpdateCenterPosition() => SetCenter(centerPosition);

    /// <summary>Where a flat point is drawn.</summary>
    public Vector3 ConvertWoldPositionToBendingRoundPosition(Vector3 position) => Bend.Place(position).Position;

    /// <summary>Puts the node where the flat pose is drawn, tilted with the surface.</summary>
    public void FixTransWorldPositionAndRotationToBending(Node node, Vector3 position, Quaternion rotation)
    {
        var (bent, tilt) = Bend.Place(position);
        (node.Position, node.Rotation) = (bent, tilt * rotation);
    }

    /// <summary>The flat point that is drawn at this one.</summary>
    public Vector3 ConvertBendingRoundPositionToWorldPosition(Vector3 position)
    {
        if (!isBendingOn)
        {
            return position;
        }

        // A flattened world has a radius of 10,000, at which single precision and an arc cosine lose whole units.
        var radius = 1.0 / Bend.Amount;
        var outward = (position - curCenter).XZ;
        var (across, up) = ((double)outward.Length(), position.Y + radius);
        var arc = (float)(radius * Math.Atan2(across, up));
        return (curCenter.XZ + (outward.Normalized * arc)).OnGround((float)(double.Hypot(across, up) - radius));
    }

    /// <summary>Pushes a point away from the camera, the further the more it lies off the line of sight to the centre.</summary>
    public Vector3 ConvertWoldPositionToBendingPosition(Vector3 position)
    {
        var sight = (curCenter - CameraManager.Instance.camera.Node.Position).Normalized;
        var fromCenter = position - curCenter;
        var aside = fromCenter - (sight * Vector3.Dot(fromCenter, sight));
        return position + (sight * curAmount * aside.LengthSquared());
    }

    protected override void Created()
    {
        base.Created();
        ResetBendKeyword();
        UpdateBendingAmount(bendingAmount);
        UpdateLightInfo(lightDirection, lightColor);
    }

    protected override void Enabled()
    {
        RenderScene.Current.CameraBegins += WidenCulling;
        RenderScene.Current.CameraEnds += RestoreCulling;
    }

    protected override void Disabled()
    {
        RenderScene.Current.CameraBegins -= WidenCulling;
        RenderScene.Current.CameraEnds -= RestoreCulling;
    }

    protected override void LateUpdated()
    {
        StepAmount();
        StepCenter();
        if (lightDirection != curLightDirection || lightColor != curLightColor)
        {
            UpdateLightInfo(lightDirection, lightColor);
        }
    }

    // The shaders move geometry into the view whose flat bounds lie outside it.
    private void WidenCulling(Camera camera)
    {
        if (camera == Camera.Main)
        {
            camera.CullingMatrix = camera.WorldToCamera
                * Projections.Orthographic(-CullingReach, CullingReach, -CullingReach, CullingReach, CullingNear, CullingFar);
        }
    }

    private void RestoreCulling(Camera camera)
    {
        if (camera == Camera.Main)
        {
            camera.CullingMatrix = null;
        }
    }

    private void SetBending(bool isOn)
    {
        isBendingOn = isOn;
        ShaderGlobals.SetKeyword(ZelmirFeature, isOn);
    }

    private void SetCenter(Vector3 center)
    {
        curCenter = center;
        ShaderGlobals.Values.Set(BendingCenter, new Vector4(center, 0));
    }

    private void StepAmount()
    {
        if (tweenDuration > 0)
        {
            tweenTimeElapsed += Clock.Delta;
            UpdateBendingAmount(Maths.Lerp(preAmount, bendingAmount, tweenTimeElapsed / tweenDuration));
            tweenDuration = tweenTimeElapsed < tweenDuration ? tweenDuration : 0;
        }
        else if (bendingAmount != curAmount)
        {
            UpdateBendingAmount(bendingAmount);
        }
    }

    private void StepCenter()
    {
        if (centerTransform.Exists())
        {
            SetCenter(centerTransform.Position);
        }
        else if (centerPosition.Length() < LeastCenterLength && Camera.Main is { } main)
        {
            SetCenter(main.Node.Position.WithY(0));
        }
        else
        {
            UpdateCenterPosition();
        }
    }
}
