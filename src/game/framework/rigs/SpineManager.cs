/// <summary>Dresses and poses figures, in the world and in windows alike.</summary>
public sealed class SpineManager : Singleton<SpineManager>
{
    /// <summary>Replacements add up until the figure is given other data. A hook without a sprite changes nothing.</summary>
    public void ChangeSkin(Rig rig, params IEnumerable<SpineHook> hooks)
    {
        foreach (var hook in hooks)
        {
            if (hook is { slotName: { } slot, sprite: { } sprite })
                rig.Dress(slot, sprite);
        }
        rig.ResetPose();
    }

    /// <summary>Shows <paramref name="data"/> afresh, wearing what <paramref name="model"/> wears.</summary>
    public void ChangeSkin(Rig rig, RigData data, Rig model)
    {
        var skin = model.Skin;
        List<SpineHook> worn =
        [
            .. data
                .Slots.Where(slot => slot.Name != "")
                .Select(slot => new SpineHook(slot.Name, null, model.PictureIn(slot.Name))),
        ];
        rig.Load(data);
        rig.SetSkin(skin ?? RigData.DefaultSkin);
        ChangeSkin(rig, worn);
    }

    public void SetAnimation(Rig rig, string name, bool loop) => rig.Play(name, loop);

    public RigBone? GetBone(Rig rig, string name) => rig.FindBone(name);
}
