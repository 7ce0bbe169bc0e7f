namespace Vorl.Publisher.Figures;

/// <summary>A loop of points. Every shape is a skin stretched over a row of these.</summary>
/// <param name="Points">As many in each ring of a shape.</param>
/// <param name="Bones">The names of the bones that share the ring, joined by "+".</param>
/// <param name="Before">The colour on the side of the previous ring.</param>
/// <param name="After">The colour on the side of the next ring.</param>
internal sealed record Ring(Vector3[] Points, string Bones, string Before, string After);
