namespace vorl_anim;

// When to choose the parts to draw together again. Comparing every part's material and values with the leading part's, for every body
// and every frame, made a crowd's frames longer; they are compared again only once a part has given its renderer other materials,
// values or a layer, or a part drawn together has changed its mesh or the way it faces. Even looking at every part and every piece
// for such a change took a running crowd's frame some 4 % longer: they are looked at only once one of three counts has moved, the
// body's count of its parts' looks, this renderer's count of changes to the renderers it draws, and the count of changes to the
// meshes it took in. Only the way the pieces face is looked at every frame, as any bone above them may turn it over.
public sealed partial class AnimPartsRenderer
{
    private readonly List<(AnimPartBase Part, int Version)> _looks = [];
    private bool _has_looked;

    // What the parts and pieces were last looked at with; the parts' list by reference.
    private (List<AnimPartBase> Parts, int Count, int Looks, int Guests, int Meshes) _looked_at;

    // The leading part's place, and the places of the pieces placed elsewhere, whose facing is compared with its own every frame.
    private readonly List<Transform> _apart = [];
    private Transform _lead_place;

    private bool IsAsLookedAt(List<AnimPartBase> parts, int looks) =>
        _looked_at == (parts, parts.Count, looks, GuestChanges, Mesh.WatchedChanges);

    private void LookedAt(List<AnimPartBase> parts, int looks)
    {
        _looked_at = (parts, parts.Count, looks, GuestChanges, Mesh.WatchedChanges);
        _apart.Clear();
        _lead_place = _pieces.Count > 0 ? PlaceOf(_lead) : null;
        foreach (var piece in _pieces)
        {
            Transform place = piece.Place;
            if (!ReferenceEquals(place, _lead_place) && !_apart.Contains(place))
                _apart.Add(place);
        }
    }

    /// <summary>As the facing part of <see cref="PiecesStand"/>, for pieces that are as they were when last looked at.</summary>
    private bool PiecesFaceAsBefore()
    {
        if (_apart.Count == 0)
            return true;
        if (_lead_place == null)
            return false;

        bool mirrored = IsMirrored(_lead_place);
        foreach (Transform place in _apart)
        {
            if (place == null || IsMirrored(place) != mirrored)
                return false;
        }
        return true;
    }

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
