/*
 * Swings the node's local position along a sine and a cosine for fadeIn plus fadeOut, then sets it
 * back to zero; a new shake stops the running one.
 */
namespace Jump;

/// <summary>Shakes its node, which carries the camera, about its rest.</summary>
public sealed class CameraShake : Component
{
    private const float UnitsPerMagnitude = 0.15f;
    private const float NoisePerRoughness = 6;

    private Routine? shake;

    public void ShakeOnce(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        shake?.Stop();
        shake = StartRoutine(Shake());

        IEnumerable<Wait> Shake()
        {
            for (var time = 0f; time < fadeIn + fadeOut; time += Clock.Delta)
            {
                // The smaller of a rising and a falling ramp: with fades of 0.1 and 0.4, strength
                // is half at 0.05, full at 0.1 and half again at 0.3.
                var strength = magnitude * UnitsPerMagnitude * MathF.Min(time / fadeIn, 1 - ((time - fadeIn) / fadeOut));
                var phase = time * roughness * NoisePerRoughness;
                Node.LocalPosition = new Vector3(MathF.Sin(phase * 1.7f), MathF.Cos(phase * 2.3f), 0) * strength;
                yield return Wait.Frame;
            }

            Node.LocalPosition = default;
        }
    }
}
