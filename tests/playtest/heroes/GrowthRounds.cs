namespace Veldrin.Playtest;

/// <summary>What the rounds of the heroes scenario share. Each first tries what it cannot pay, then is given the means.</summary>
public abstract class GrowthRounds(Driver driver)
{
    protected const int Gold = ConstDefine.Coin;

    protected Driver Driver => driver;

    public abstract void Play();

    /// <summary>Sets a count on the server and in the client alike.</summary>
    protected void Hold(int item, ulong count)
    {
        driver.Prepare(account => account.Items[item] = count);
        SystemControl.Get<PropertySystem>().UpdateItem(item, count);
    }

    /// <summary>Taps, and gives the answer and the windows time to settle.</summary>
    protected void Do(string control)
    {
        driver.Tap(control);
        driver.StepSeconds(0.7f);
    }

    protected void ExpectRefused(string control, string toast = "Item/ItemLacked")
    {
        driver.WaitUntil(() => Node.FindFirst<RemindMessage>() is null);
        var before = Agreement.Holdings();
        driver.Tap(control);
        driver.WaitForToast(toast);
        Expect(Agreement.Holdings() == before, $"a refused {control} to change nothing");
    }

    /// <summary>Checks that the pop-up names exactly what is missing, and closes it.</summary>
    protected void ExpectLack<T>(int missing)
        where T : UILackBase
    {
        var lack = driver.WaitFor<T>();
        Expect(((ItemData)lack.data!).count == missing, $"{typeof(T).Name} to ask for {missing}");
        driver.Tap(lack.CloseBtn[0]);
        driver.WaitUntil(() => !lack.IsRunning);
    }

    /// <summary>Taps through the reward pop-ups and gives all that they showed.</summary>
    protected List<ItemData> TakeRewards()
    {
        List<ItemData> shown = [];
        while (Node.FindFirst<UIShowRewardsView>() is { } popUp)
        {
            shown.AddRange(((UIShowRewardsDataBase)popUp.data!).RewardItems!);
            driver.StepSeconds(1);
            driver.Tap(popUp.closeButton);
            driver.StepSeconds(1);
        }
        return shown;
    }
}
