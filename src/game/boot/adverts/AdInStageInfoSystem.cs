// TODO: the whole class
public sealed class AdInStageInfoSystem
{
    public int times_RefreshSkills,
        Times_Reborn;
}
