namespace Vorl.Engine;

/// <summary>A sphere round something, in world space.</summary>
public record struct BoundingSphere(Vector3 Center, float Radius);

/// <summary>Sorts spheres into distance bands and tells which of them a camera sees.</summary>
public sealed class CullingGroup
{
    /// <summary>Not copied: moving a sphere in the array takes effect at once.</summary>
    public BoundingSphere[] Spheres { get; set; } = [];

    /// <summary>Where each band ends, ascending, measured to a sphere's nearest point.</summary>
    public float[] Bands { get; set; } = [];

    public Camera? Camera { get; set; }

    /// <summary>What distances are measured from; null for the camera.</summary>
    public Transform? Reference { get; set; }

    /// <summary>Writes the indexes of the visible spheres of a band, in order, and returns how many there are.</summary>
    public int FindVisible(int band, Span<int> indexes)
    {
        if (Camera == null || band >= Bands.Length)
            return 0;

        Frustum frustum = Camera.Frustum;
        Vector3 origin = (Reference != null ? Reference : Camera.Transform).Position;
        float from = band == 0 ? float.NegativeInfinity : Bands[band - 1];
        int count = 0;
        for (int i = 0; i < Spheres.Length && count < indexes.Length; i++)
        {
            (Vector3 center, float radius) = Spheres[i];
            float distance = Vector3.Distance(origin, center) - radius;
            if (distance >= from && distance < Bands[band] && frustum.Touches(center, radius))
                indexes[count++] = i;
        }
        return count;
    }
}
