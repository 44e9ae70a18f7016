/// <summary>Owns the talent tree and keeps its badges in step with gold and emblems.</summary>
public sealed class UITalentController : BaseController<UITalentController>
{
    /// <summary>Built when the start-up ends.</summary>
    public UITalentModel? model;
    public UITalent? view;

    public void Init()
    {
        EventCenter.AddListener(EventMsgType.GameInitDone, GameInitDone);
        EventCenter.AddListener(EventMsgType.GoldChange, CheckRedPoint);
        EventCenter.AddListener(EventMsgType.EmblemChange, CheckRedPoint);
    }

    /// <summary>Called once the price is paid, so that the next link shows whether it can be afforded now.</summary>
    public void OnResTalentLevelUp()
    {
        if (view is { closed: false })
            view.OnResTalentLevelUp();
    }

    public void GetDataFromSever() => NetWorkRequest.RequestLearnedTalent();

    private void GameInitDone()
    {
        model = new();
        CheckRedPoint();
    }

    private void CheckRedPoint() => model?.CheckRedPoint();
}
