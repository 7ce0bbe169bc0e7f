namespace vorl_anim;

// When to choose the parts to draw together again. Comparing every part's material and values with the leading part's, for every body
// and every frame, made a crowd's frames longer; they are compared again only once a part has given its renderer other materials,
// values or a layer, or a part drawn together has changed its mesh or the way it faces.
public sealed partial class AnimPartsRenderer
{
    private readonly List<(AnimPartBase Part, int Version)> _looks = [];
    private bool _has_looked;

    /// <summary>Whether any part changed its look since the parts were last chosen, or the parts are others.</summary>
    private bool LooksChanged(List<AnimPartBase> parts)
    {
        bool changed = !_has_looked || parts.Count != _looks.Count;
        _has_looked = true;
        if (changed)
            _looks.Clear();

        for (int i = 0; i < parts.Count; i++)
        {
            // A destroyed part equals null, and its look is none.
            AnimPartBase part = parts[i];
            (AnimPartBase Part, int Version) look = (part, part != null ? part.LookVersion : -1);
            if (i == _looks.Count)
                _looks.Add(look);
            else if (!ReferenceEquals(look.Part, _looks[i].Part) || look.Version != _looks[i].Version)
                (_looks[i], changed) = (look, true);
        }
        return changed;
    }

    /// <summary>
    /// Whether the parts drawn together still are what the mesh took in, each facing as the leading part does. A part left to draw itself
    /// looks right whatever its mesh does, so only these are looked at every frame.
    /// </summary>
    private bool PiecesStand()
    {
        if (_pieces.Count == 0)
            return true;

        // Most parts are placed on the leading part's own root, and so face as it does without a look at their matrices.
        Transform lead_place = PlaceOf(_lead);
        bool? mirrored = null;
        foreach (var piece in _pieces)
        {
            if (piece.renderer == null || !piece.StillDrawsAsTakenIn())
                return false;

            Transform place = piece.Place;
            if (!ReferenceEquals(place, lead_place) && IsMirrored(place) != (mirrored ??= IsMirrored(lead_place)))
                return false;
        }
        return true;
    }
}
