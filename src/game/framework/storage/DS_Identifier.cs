/// <summary>The keys of <see cref="DataStore"/>.</summary>
public static class DS_Identifier
{
    /// <summary>
    /// Each value equals its constant's name, and FolderStore.FileOf builds the file name from it.
    /// Renaming a constant therefore makes DataStore look for another file and leaves the stored
    /// record unread. Under this key, GetDeviceInfo would then find no identifier and save one
    /// anew, which may differ from the old.
    /// </summary>
    public const string UUID = nameof(UUID);
    public const string StepData = nameof(StepData);
    public const string PlayerData = nameof(PlayerData);
    public const string BuildingData = nameof(BuildingData);
    public const string EComData = nameof(EComData);
    public const string CounterData = nameof(CounterData);
    public const string PlayerTimeData = nameof(PlayerTimeData);
    public const string GiftPacksData = nameof(GiftPacksData);
    public const string BuffTimeData = nameof(BuffTimeData);
    public const string SpvsrCountDownTime = nameof(SpvsrCountDownTime);
    public const string ExploreCountDownTime = nameof(ExploreCountDownTime);
    public const string SignInData = nameof(SignInData);
    public const string LiveSupervisor = nameof(LiveSupervisor);
    public const string TaskData = nameof(TaskData);
    public const string HideTaskData = nameof(HideTaskData);
    public const string TitleData = nameof(TitleData);
    public const string PVEShadow = nameof(PVEShadow);
    public const string MerchantsModel = nameof(MerchantsModel);
}
