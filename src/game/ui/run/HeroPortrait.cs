/// <summary>Shows the run's hero, weapon in hand, whenever its node comes on.</summary>
public sealed class HeroPortrait : Component
{
    [Authored]
    public Rig rig = null!;

    [Authored]
    public string clip = "UI_pose_idle";

    [Authored]
    public bool loop = true;

    protected override void OnEnable()
    {
        if (!StageManager.Instance.inGame)
            return;
        HeroFigure.Show(rig, PlayerChar.Current.curHeroInfo.SpinePath);
        rig.Play(clip, loop);
    }
}
