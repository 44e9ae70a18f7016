/*
 * Summons an ally for a limited time as the reward of the floor points. Init registers the dais
 * with the controller, which calls StartWork when the order is complete. Work then counts the time
 * and ends in StopWork, which lets the ally die and resets the points, so that the order can be
 * walked again.
 */
using arko;

/// <summary>The dais on which an ally stands for a while once the floor points were stepped on in order.</summary>
public class PointsMechanism_Main_MapObject : TableMapObject, ISummoner
{
    [Authored]
    public int summonedID;

    private BaseSummoned? _baseSummoned;

    public override void Init(MapObjectInfo info)
    {
        base.Init(info);
        PointsMechanism_Controller.Instance.mechanismMain = this;
    }

    public virtual void StartWork()
    {
        var path = ConfigHelper.tableConfig.GetSummonedInStageByID(summonedID)!.PrefabPath;
        _baseSummoned = Assets.InstantiateAssets<BaseSummoned>(path)!;
        _baseSummoned.Transform.Position = Transform.Position;
        _baseSummoned.Init(this);
        MyLog.Log("开始work");
        StartRoutine(Work(_baseSummoned, Row.FloatArg0));
    }

    public virtual void StopWork()
    {
        MyLog.Log("停止work");
        _baseSummoned.IfAlive()?.Die();
        PointsMechanism_Controller.Instance.ResetAllPoints();
    }

    protected override void OnDisable()
    {
        // Instance would create a new controller in the middle of teardown.
        PointsMechanism_Controller.TryGetInstance()?.Clear();
        _baseSummoned.IfAlive()?.Node.Destroy();
    }

    private IEnumerator<Wait> Work(BaseSummoned ally, float seconds)
    {
        // Time runs on the ally's clock: at a TimeScale of 0.5, 10 seconds last 20.
        for (var worked = 0f; worked < seconds; worked += Time.Delta * ally.TimeScale)
            yield return Wait.Frame;
        StopWork();
    }
}
