/// <summary>Draws given names, written in Chinese characters.</summary>
public sealed class RandomNamePicker : Component
{
    /// <summary>
    /// Holds 24 rows of 24 names, 576 in all and all different, so different indices give different
    /// names. Index 0 is 阿伦 and index 24, the start of the second row, is 艾伦. The split knows just
    /// the blank and the line feed and keeps empty entries: a doubled blank would add an empty
    /// name, and CRLF line ends would leave a carriage return on the last name of a row.
    /// </summary>
    private static readonly string[] names = """
        阿伦 阿娜 阿莉亚 阿文 阿克 阿丝 阿德拉 阿诺 阿琳 阿特 阿维恩 阿拉 阿尔 阿米 阿森 阿蕾 阿奥 阿希娅 阿顿 阿露 阿里斯 阿雅 阿恩 阿朵
        艾伦 艾娜 艾莉亚 艾文 艾克 艾丝 艾德拉 艾诺 艾琳 艾特 艾维恩 艾拉 艾尔 艾米 艾森 艾蕾 艾奥 艾希娅 艾顿 艾露 艾里斯 艾雅 艾恩 艾朵
        安伦 安娜 安莉亚 安文 安克 安丝 安德拉 安诺 安琳 安特 安维恩 安拉 安尔 安米 安森 安蕾 安奥 安希娅 安顿 安露 安里斯 安雅 安恩 安朵
        巴伦 巴娜 巴莉亚 巴文 巴克 巴丝 巴德拉 巴诺 巴琳 巴特 巴维恩 巴拉 巴尔 巴米 巴森 巴蕾 巴奥 巴希娅 巴顿 巴露 巴里斯 巴雅 巴恩 巴朵
        贝伦 贝娜 贝莉亚 贝文 贝克 贝丝 贝德拉 贝诺 贝琳 贝特 贝维恩 贝拉 贝尔 贝米 贝森 贝蕾 贝奥 贝希娅 贝顿 贝露 贝里斯 贝雅 贝恩 贝朵
        布伦 布娜 布莉亚 布文 布克 布丝 布德拉 布诺 布琳 布特 布维恩 布拉 布尔 布米 布森 布蕾 布奥 布希娅 布顿 布露 布里斯 布雅 布恩 布朵
        达伦 达娜 达莉亚 达文 达克 达丝 达德拉 达诺 达琳 达特 达维恩 达拉 达尔 达米 达森 达蕾 达奥 达希娅 达顿 达露 达里斯 达雅 达恩 达朵
        德伦 德娜 德莉亚 德文 德克 德丝 德德拉 德诺 德琳 德特 德维恩 德拉 德尔 德米 德森 德蕾 德奥 德希娅 德顿 德露 德里斯 德雅 德恩 德朵
        菲伦 菲娜 菲莉亚 菲文 菲克 菲丝 菲德拉 菲诺 菲琳 菲特 菲维恩 菲拉 菲尔 菲米 菲森 菲蕾 菲奥 菲希娅 菲顿 菲露 菲里斯 菲雅 菲恩 菲朵
        弗伦 弗娜 弗莉亚 弗文 弗克 弗丝 弗德拉 弗诺 弗琳 弗特 弗维恩 弗拉 弗尔 弗米 弗森 弗蕾 弗奥 弗希娅 弗顿 弗露 弗里斯 弗雅 弗恩 弗朵
        格伦 格娜 格莉亚 格文 格克 格丝 格德拉 格诺 格琳 格特 格维恩 格拉 格尔 格米 格森 格蕾 格奥 格希娅 格顿 格露 格里斯 格雅 格恩 格朵
        海伦 海娜 海莉亚 海文 海克 海丝 海德拉 海诺 海琳 海特 海维恩 海拉 海尔 海米 海森 海蕾 海奥 海希娅 海顿 海露 海里斯 海雅 海恩 海朵
        霍伦 霍娜 霍莉亚 霍文 霍克 霍丝 霍德拉 霍诺 霍琳 霍特 霍维恩 霍拉 霍尔 霍米 霍森 霍蕾 霍奥 霍希娅 霍顿 霍露 霍里斯 霍雅 霍恩 霍朵
        加伦 加娜 加莉亚 加文 加克 加丝 加德拉 加诺 加琳 加特 加维恩 加拉 加尔 加米 加森 加蕾 加奥 加希娅 加顿 加露 加里斯 加雅 加恩 加朵
        卡伦 卡娜 卡莉亚 卡文 卡克 卡丝 卡德拉 卡诺 卡琳 卡特 卡维恩 卡拉 卡尔 卡米 卡森 卡蕾 卡奥 卡希娅 卡顿 卡露 卡里斯 卡雅 卡恩 卡朵
        莱伦 莱娜 莱莉亚 莱文 莱克 莱丝 莱德拉 莱诺 莱琳 莱特 莱维恩 莱拉 莱尔 莱米 莱森 莱蕾 莱奥 莱希娅 莱顿 莱露 莱里斯 莱雅 莱恩 莱朵
        罗伦 罗娜 罗莉亚 罗文 罗克 罗丝 罗德拉 罗诺 罗琳 罗特 罗维恩 罗拉 罗尔 罗米 罗森 罗蕾 罗奥 罗希娅 罗顿 罗露 罗里斯 罗雅 罗恩 罗朵
        玛伦 玛娜 玛莉亚 玛文 玛克 玛丝 玛德拉 玛诺 玛琳 玛特 玛维恩 玛拉 玛尔 玛米 玛森 玛蕾 玛奥 玛希娅 玛顿 玛露 玛里斯 玛雅 玛恩 玛朵
        梅伦 梅娜 梅莉亚 梅文 梅克 梅丝 梅德拉 梅诺 梅琳 梅特 梅维恩 梅拉 梅尔 梅米 梅森 梅蕾 梅奥 梅希娅 梅顿 梅露 梅里斯 梅雅 梅恩 梅朵
        妮伦 妮娜 妮莉亚 妮文 妮克 妮丝 妮德拉 妮诺 妮琳 妮特 妮维恩 妮拉 妮尔 妮米 妮森 妮蕾 妮奥 妮希娅 妮顿 妮露 妮里斯 妮雅 妮恩 妮朵
        帕伦 帕娜 帕莉亚 帕文 帕克 帕丝 帕德拉 帕诺 帕琳 帕特 帕维恩 帕拉 帕尔 帕米 帕森 帕蕾 帕奥 帕希娅 帕顿 帕露 帕里斯 帕雅 帕恩 帕朵
        瑞伦 瑞娜 瑞莉亚 瑞文 瑞克 瑞丝 瑞德拉 瑞诺 瑞琳 瑞特 瑞维恩 瑞拉 瑞尔 瑞米 瑞森 瑞蕾 瑞奥 瑞希娅 瑞顿 瑞露 瑞里斯 瑞雅 瑞恩 瑞朵
        萨伦 萨娜 萨莉亚 萨文 萨克 萨丝 萨德拉 萨诺 萨琳 萨特 萨维恩 萨拉 萨尔 萨米 萨森 萨蕾 萨奥 萨希娅 萨顿 萨露 萨里斯 萨雅 萨恩 萨朵
        温伦 温娜 温莉亚 温文 温克 温丝 温德拉 温诺 温琳 温特 温维恩 温拉 温尔 温米 温森 温蕾 温奥 温希娅 温顿 温露 温里斯 温雅 温恩 温朵
        """.Split([' ', '\n']);

    /// <summary>
    /// The exclusive upper bound for getNameByIndex.
    /// </summary>
    public static int getNamesCounts() => names.Length;

    /// <summary>
    /// Throws for an index below 0 or from getNamesCounts() upwards.
    /// </summary>
    public static string getNameByIndex(int index) => names[index];

    /// <summary>Different names, in the order drawn.</summary>
    public static string[] getNames(int count) => [.. getRandomNumbers([], count).Select(getNameByIndex)];

    /// <summary>Appends indices of names that the list does not hold yet.</summary>
    public static List<int> getRandomNumbers(List<int> indices, int count)
    {
        // Except takes out the indices already held, and the draw is complete before anything is
        // appended. When too few are left, fewer are added: with 574 held and 5 wanted, 2 come. A
        // count of zero or less adds nothing.
        indices.AddRange(RandomUtil.GetListItems(Enumerable.Range(0, names.Length).Except(indices), count));
        // This is the caller's own list, now longer, not a copy.
        return indices;
    }

    protected override void OnStart() => MyLog.Log(string.Join(' ', getNames(3)));
}
