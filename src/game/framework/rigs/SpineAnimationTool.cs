using arko;

/// <summary>Plays clips on the figure of its own node, and swaps the data and skins of any figure.</summary>
public sealed class SpineAnimationTool : Component
{
    public Rig? skg;

    public static Node GetSpineClone(Node template)
    {
        var clone = Node.Instantiate(template);
        clone.Name = template.Name;
        return clone;
    }

    /// <summary>Makes a copy of the template the only child of <paramref name="parent"/>.</summary>
    public static void SwapTemplate(Node template, Node parent)
    {
        UIUtils.ClearAllChildren(parent.Transform);
        Node.Instantiate(template, parent).Name = template.Name;
    }

    public static void RefreshSpineSkin(Rig rig, string skinName)
    {
        MyLog.Log($"{rig.Data?.Name}刷新皮肤名称:{skinName}");
        if (!rig.SetSkin(skinName))
            MyLog.LogError($"{rig.Data?.Name}的皮肤{skinName}未找到");
    }

    /// <summary>Starts the figure afresh, so its listeners and dressing are gone.</summary>
    public static void ChangeSpineByPath(Rig rig, string? path)
    {
        if (string.IsNullOrEmpty(path))
            MyLog.LogWarning("英雄未配置Spine文件");
        else
            rig.Load(Assets.LoadAsset<RigData>(path));
    }

    public void PlaySpineAnimation(string name, bool isLoop)
    {
        skg = Node.Get<Rig>();
        skg?.Play(name, isLoop);
    }
}
