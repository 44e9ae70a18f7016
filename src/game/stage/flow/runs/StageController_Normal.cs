/*
 * Carries a chapter's progress from stage to stage through one save record. A cleared stage
 * updates the record and sends it with the request for the next checkpoint, while the last stage
 * ends the run instead. When a resumed run's first stage is built, the saved record is applied to
 * the new hero. A first-chapter win holds its result screen back until a second claim is answered.
 */
using Google.Protobuf.Collections;
using protoDef;

/// <summary>A main chapter: the one kind of run that the server saves after every stage, and that can be resumed.</summary>
public sealed class StageController_Normal : ChapterStageController
{
    // The run's own rewards, kept while the first chapter's clear reward is claimed.
    private RepeatedField<Item> tempItems = [];
    private RepeatedField<EquipInfo>? tempEquipInfos;
    /// <summary>
    /// Raised by the waiting routine and lowered by OnClearedReward, which StageManager also calls,
    /// with an empty list, when the claim fails. Either way the wait ends.
    /// </summary>
    private bool needWaitFor1ChapterClearedReward;

    public override void OnResMazeExit(RepeatedField<Item>? items, RepeatedField<EquipInfo>? equips)
    {
        if (!success)
            UIManager.Instance.ShowUIForms<UIGameOver>(items, equips);
        else if (stageInfo.chapter != StageManager.FirstChapter)
            UIManager.Instance.ShowUIForms<UIGameOver_Win>(items, equips);
        else
        {
            (tempItems, tempEquipInfos) = (items?.Clone() ?? [], equips);
            // Goes before the request, because the routine raises the flags that the answer
            // lowers; raised after the answer, they would stay up.
            StartRoutine(ieWaitFor1ChapterClearedReward());
            NetWorkRequest.MazeClearReward(StageManager.FirstChapter);
        }
    }

    /// <summary>
    /// Adds to the copy made in OnResMazeExit, so the exit answer's own list doesn't change.
    /// </summary>
    public void OnClearedReward(IEnumerable<Item> reward)
    {
        tempItems.AddRange(reward);
        needWaitFor1ChapterClearedReward = false;
    }

    // The server still holds the run, so it can be resumed.
    public override void OnRequestFailed() => StageManager.Instance.QuitGame();

    protected override void BuildCardPool() =>
        SkillCardManager.Instance.GenerateSkillSeriesBaseOnChapter(stageInfo.chapter);

    protected override void OnStageBuilt()
    {
        if (stageInfo.saveProgressData is { } saved)
            Restore(saved);
    }

    protected override void GoOn()
    {
        if (IsLastStage)
        {
            MyLog.Log("OneStageClear已通关");
            GameOver(true);
            return;
        }
        MyLog.Log("发送下一关请求");
        // Must come before ToBytes, or the server would save the state of the stage before.
        Record(saveProgressData);
        NetWorkRequest.ReqMazeNextCheckPoint(saveProgressData.ToBytes());
    }

    protected override void ReportEnd() => NetWorkRequest.ReqMazeExit(success, exitFromUI);

    /// <summary>
    /// Skills are merged, the other values overwritten. With 3 and 7 recorded and 7 and 9 held, the
    /// record becomes 3, 7, 9.
    /// </summary>
    private void Record(StageSaveProgressData record)
    {
        foreach (var skill in playerChar.SkillManager.skills)
        {
            if (skill.skillType == SkillType.Skill && !record.skills.Contains(skill.skillID))
                record.skills.Add(skill.skillID);
        }
        record.currentHealth = playerChar.HealthValue;
        record.leftLife = playerChar.charProperty.leftLife;
        record.exp = playerChar.exp;
    }

    private void Restore(StageSaveProgressData record)
    {
        foreach (var id in record.skills)
        {
            // A skill that PrepareSkill finds is not granted again, and its card is not asked of
            // the pool. Others are granted if the pool yields their card.
            var owned = playerChar.SkillManager.PrepareSkill(id) is not null;
            if (!owned && SkillCardManager.Instance.OnGetSkillCardFromPool(id))
                playerChar.GetSkill(id, needPushMessage: true);
        }
        MyLog.Log("读取存档数据");

        // A copy, because the record's sum goes on growing and an applied modifier must not change.
        var granted = new PropertyModifier();
        granted.Add(record.totalPropertyModifier);
        playerChar.AddPropertyModifier(granted);
        // A record saved at 0 health comes back with 1, so the hero doesn't start the stage dead.
        playerChar.charProperty.currentHealth = Math.Max(1, record.currentHealth);
        playerChar.UpdateMaxHp();
        playerChar.charProperty.leftLife = record.leftLife;
        playerChar.SetExp(record.exp);
        GameEvent.Trigger(SkillEventType.OnMaxPowerChange);
    }

    private IEnumerator<Wait> ieWaitFor1ChapterClearedReward()
    {
        needWaitFor1ChapterClearedReward = StageManager.Instance.stageClearedRewardInGameOver = true;
        while (needWaitFor1ChapterClearedReward)
            yield return Wait.Frame;
        UIManager.Instance.ShowUIForms<UIGameOver_Win>(tempItems, tempEquipInfos);
    }
}
