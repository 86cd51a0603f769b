using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Animation;

/// <summary>
/// A rig made in code: bones (parents first), slots that show sprites, the default skin (the
/// sprites given with the slots), named skins, animations and events. Units are canvas units.
/// </summary>
public sealed class SkeletonData(string name)
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new();
    private readonly Dictionary<string, SkeletalAnimation> _animations = new();
    private readonly Dictionary<string, SkeletonEventData> _events = new();

    public string Name { get; } = name;
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    /// <summary>The sprites every skin falls back to.</summary>
    public Skin DefaultSkin { get; } = new("default");
    public IReadOnlyCollection<Skin> Skins => _skins.Values;
    public IReadOnlyCollection<SkeletalAnimation> Animations => _animations.Values;

    /// <summary>Adds a bone; the first bone is the root, later ones default to the root as parent.</summary>
    public BoneData AddBone(string boneName, string? parent = null, float x = 0, float y = 0, float rotation = 0)
    {
        if (FindBone(boneName) is not null) throw new ArgumentException($"rig '{Name}' already has bone '{boneName}'");
        BoneData? parentData = null;
        if (parent is not null) parentData = RequireBone(parent);
        else if (_bones.Count > 0) parentData = _bones[0];
        var bone = new BoneData(_bones.Count, boneName, parentData) { X = x, Y = y, Rotation = rotation };
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on <paramref name="bone"/> showing <paramref name="sprite"/> (an attachment named after the sprite, or the slot).</summary>
    public SlotData AddSlot(string slotName, string bone, Sprite? sprite, string? attachment = null)
    {
        if (FindSlot(slotName) is not null) throw new ArgumentException($"rig '{Name}' already has slot '{slotName}'");
        if (_bones.Count == 0) AddBone("root");
        var slot = new SlotData(_slots.Count, slotName, RequireBone(bone));
        var attachmentName = attachment ?? sprite?.Name ?? slotName;
        slot.Attachment = attachmentName;
        if (sprite is not null) DefaultSkin.SetAttachment(slot.Index, attachmentName, sprite);
        _slots.Add(slot);
        return slot;
    }

    /// <summary>Adds another sprite a slot can swap to (by an attachment timeline or code).</summary>
    public void AddAttachment(string slot, string attachment, Sprite? sprite) =>
        DefaultSkin.SetAttachment(RequireSlot(slot).Index, attachment, sprite);

    public Skin AddSkin(string skinName)
    {
        if (!_skins.TryGetValue(skinName, out var skin)) _skins[skinName] = skin = new Skin(skinName);
        return skin;
    }

    /// <summary>Makes <paramref name="skinName"/> show <paramref name="sprite"/> in the slot (for its setup attachment unless named).</summary>
    public void SetSkinSprite(string skinName, string slot, Sprite? sprite, string? attachment = null)
    {
        var slotData = RequireSlot(slot);
        AddSkin(skinName).SetAttachment(slotData.Index, attachment ?? slotData.Attachment ?? slotData.Name, sprite);
    }

    /// <summary>Adds an animation; a duration of 0 lasts until its last key or event.</summary>
    public SkeletalAnimation AddAnimation(string animationName, float duration = 0f)
    {
        var anim = new SkeletalAnimation(this, animationName, duration);
        _animations[animationName] = anim;
        return anim;
    }

    public SkeletonEventData AddEvent(SkeletonEventData data)
    {
        _events[data.Name] = data;
        return data;
    }

    public BoneData? FindBone(string boneName)
    {
        foreach (var b in _bones) if (b.Name == boneName) return b;
        return null;
    }

    public SlotData? FindSlot(string slotName)
    {
        foreach (var s in _slots) if (s.Name == slotName) return s;
        return null;
    }

    public SkeletalAnimation? FindAnimation(string animationName) => _animations.GetValueOrDefault(animationName);

    public Skin? FindSkin(string skinName) => skinName == DefaultSkin.Name ? DefaultSkin : _skins.GetValueOrDefault(skinName);

    public SkeletonEventData? FindEvent(string eventName) => _events.GetValueOrDefault(eventName);

    internal BoneData RequireBone(string boneName) =>
        FindBone(boneName) ?? throw new ArgumentException($"rig '{Name}' has no bone '{boneName}'");

    internal SlotData RequireSlot(string slotName) =>
        FindSlot(slotName) ?? throw new ArgumentException($"rig '{Name}' has no slot '{slotName}'");

    public override string ToString() => Name;
}
