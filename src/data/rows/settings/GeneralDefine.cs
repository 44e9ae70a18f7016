/*
 * Offers a fixed set of typed slots, columns 0 to 35, that settings of different shapes share.
 * `General_Type` picks the row, and the slot names say only type and position, so the meaning of a
 * slot depends on the row and on the code that reads it. Before changing a slot, check what each
 * row puts in it.
 */
namespace VeldrinConfig;

/// <summary>Loose settings: each row uses the few columns that its readers need.</summary>
[KeyedBy(nameof(General_Type))]
public sealed class GeneralDefine
{
    [Column(0)]
    public GeneralType General_Type;

    /// <summary>
    /// Text slots start empty and are never null by default.
    /// </summary>
    [Column(1)]
    public string String_Arg0 = "";

    [Column(2)]
    public string String_Arg1 = "";

    [Column(3)]
    public string String_Arg2 = "";

    [Column(4)]
    public string String_Arg3 = "";

    /// <summary>
    /// Number slots start at 0, so a slot left at its default looks the same as a real 0.
    /// </summary>
    [Column(5)]
    public int Int_Arg0;

    [Column(6)]
    public int Int_Arg1;

    [Column(7)]
    public int Int_Arg2;

    [Column(8)]
    public int Int_Arg3;

    [Column(9)]
    public int Int_Arg4;

    [Column(10)]
    public int Int_Arg5;

    [Column(11)]
    public float Float_Arg0;

    [Column(12)]
    public float Float_Arg1;

    [Column(13)]
    public float Float_Arg2;

    /// <summary>
    /// Range, sprite and list slots start as empty objects, not null.
    /// </summary>
    [Column(14)]
    public RangeFloatValue RangeFloat_Arg0 = new();

    [Column(15)]
    public RangeFloatValue RangeFloat_Arg1 = new();

    [Column(16)]
    public RangeIntValue RangeInt_Arg0 = new();

    [Column(17)]
    public RangeIntValue RangeInt_Arg1 = new();

    [Column(18)]
    public RangeIntValue RangeInt_Arg2 = new();

    [Column(19)]
    public RangeIntValue RangeInt_Arg3 = new();

    [Column(20)]
    public RangeIntValue RangeInt_Arg4 = new();

    [Column(21)]
    public List<RewardItem> RewardList_Arg0 = [];

    [Column(22)]
    public List<RewardItem> RewardList_Arg1 = [];

    [Column(23)]
    public List<RewardItem> RewardList_Arg2 = [];

    [Column(24)]
    public AtlasStructure sprite_Arg0 = new();

    [Column(25)]
    public AtlasStructure sprite_Arg1 = new();

    [Column(26)]
    public AtlasStructure sprite_Arg2 = new();

    [Column(27)]
    public List<float> FloatList_Arg0 = [];

    /// <summary>
    /// Lower-case from here on, unlike `FloatList_Arg0`; the spelling matters to code that uses the
    /// field.
    /// </summary>
    [Column(28)]
    public List<float> floatList_Arg1 = [];

    [Column(29)]
    public List<float> floatList_Arg2 = [];

    [Column(30)]
    public List<float> floatList_Arg3 = [];

    [Column(31)]
    public List<float> floatList_Arg4 = [];

    [Column(32)]
    public List<GlobalsVector3> myVectory3 = [];

    [Column(33)]
    public List<int> IntList_Arg0 = [];

    [Column(34)]
    public List<int> IntList_Arg1 = [];

    [Column(35)]
    public List<string> stringList_Arg0 = [];
}
