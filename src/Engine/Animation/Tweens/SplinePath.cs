/*
 * Lets a caller walk a curve through points at even speed. The constructor measures the curve once
 * as a chain of short chords, and At looks a length up in that table to find which sample to
 * evaluate.
 */
namespace Engine;

/// <summary>A Catmull-Rom curve through points, walked by share of its length.</summary>
internal sealed class SplinePath
{
    private const int SamplesPerSegment = 10;

    private readonly List<Vector3> points = [];
    /// <summary>
    /// Length walked up to each sample, never falling: 3 points give 21 entries, the last being the
    /// whole length.
    /// </summary>
    private readonly float[] distances;

    public SplinePath(ReadOnlySpan<Vector3> through)
    {
        foreach (Vector3 point in through)
        {
            if (points.Count == 0 || Vector3.Distance(points[^1], point) > Maths.Tiny)
            {
                points.Add(point);
            }
        }

        distances = new float[((points.Count - 1) * SamplesPerSegment) + 1];
        for (int i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    public Vector3 At(float share)
    {
        if (share <= 0 || share >= 1 || points.Count == 1)
        {
            return share <= 0 ? points[0] : points[^1];
        }

        float distance = share * distances[^1];
        int found = Array.BinarySearch(distances, distance);
        // A miss gives the complement of the first larger entry, so next - 1 and next enclose the
        // distance.
        int next = Math.Clamp(found < 0 ? ~found : found, 1, distances.Length - 1);
        return AtSample(next - 1 + Maths.InverseLerp(distances[next - 1], distances[next], distance));
    }

    private Vector3 AtSample(float sample)
    {
        // The very last sample belongs to the segment before it: with 3 points, sample 20 is
        // segment 1 at t = 1.
        int segment = Math.Min((int)(sample / SamplesPerSegment), points.Count - 2);
        float t = (sample / SamplesPerSegment) - segment;
        var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
    }

    private Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];
}
