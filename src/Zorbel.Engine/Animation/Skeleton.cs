/*
 * Holds the live pose of one rig instance. The constructor builds bones and slots from the shared
 * SkeletonData, keeping its indexes, so timelines can address both by number. Timelines or callers
 * then change local values, and UpdateWorldTransform must follow before bone matrices are read for
 * drawing. Slots cache their sprite and look it up again through ResolveSprite when SkinVersion
 * changes.
 */
namespace Zorbel.Engine.Animation;

/// <summary>One posed instance of a rig: its bones, slots, draw order and skin.</summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            // Reads a bone already built in this loop: AddBone only accepts an existing parent, so
            // a parent's index is lower than its child's.
            _bones[i] = new Bone(bd, bd.Parent is null ? null : _bones[bd.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(this, data.Slots[i], _bones[data.Slots[i].Bone.Index]);
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    /// <summary>Slots in draw order (back to front).</summary>
    public IReadOnlyList<Slot> Slots => _slots;
    public Skin? Skin { get; private set; }
    internal int SkinVersion { get; private set; }

    /// <summary>Shows the named skin; null or "default" goes back to the default skin. False when the rig has no such skin.</summary>
    public bool SetSkin(string? skinName)
    {
        if (skinName is null || skinName == Data.DefaultSkin.Name)
        {
            // The cast selects the Skin overload; a bare null would be ambiguous. The default skin
            // is thus stored as null.
            SetSkin((Skin?)null);
            return true;
        }
        var skin = Data.FindSkin(skinName);
        if (skin is null) return false;
        SetSkin(skin);
        return true;
    }

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        // Rises even when the same skin is set again, so slots drop cached sprites and see
        // attachments added to the skin since.
        SkinVersion++;
    }

    internal Rendering.Sprite? ResolveSprite(int slotIndex, string attachment)
    {
        // An entry holding a null sprite counts as found, so a skin can hide a slot instead of
        // falling back.
        if (Skin is not null && Skin.TryGetAttachment(slotIndex, attachment, out var sprite)) return sprite;
        return Data.DefaultSkin.TryGetAttachment(slotIndex, attachment, out sprite) ? sprite : null;
    }

    public Bone? FindBone(string name)
    {
        foreach (var b in _bones) if (b.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in _slots) if (s.Name == name) return s;
        return null;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < _slots.Length; i++) _slots[i].SetToSetupPose();
    }

    /// <summary>Recomputes the bones' matrices (parents come before children).</summary>
    public void UpdateWorldTransform()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].UpdateWorld();
    }
}
