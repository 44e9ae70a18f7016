// TODO: the whole class
public sealed class PowerBarController : Component
{
    public bool costOver;

    public bool powerCooling;
    public Action? OnPowerMax,
        OnPowerStartCost;

    public void Init() { }

    public bool CanCostPower() => true;

    public void CostPower(float distance) { }

    public void StartCost() { }

    public void StopCost() { }

    public void OnSlashFinish() { }
}
