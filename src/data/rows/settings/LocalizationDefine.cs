/*
 * Stores each language in three shapes: one text, numbered texts and a list of texts. Columns 2 to
 * 4 are Chinese, 5 to 7 English and 8 to 10 Traditional Chinese. `Module` has the same enum that
 * the `Translated` attributes name.
 */
namespace VeldrinConfig;

/// <summary>One text in every language.</summary>
public sealed class LocalizationDefine
{
    [Column(0)]
    public FunctionType Module;

    [Column(1)]
    public int Order;

    [Column(2)]
    public string Chinese = "";

    [Column(3)]
    public List<KeyInt_ValueString> ChineseKeyValue = [];

    [Column(4)]
    public List<string> ChineseStrings = [];

    [Column(5)]
    public string English = "";

    [Column(6)]
    public List<KeyInt_ValueString> EnglishKeyValue = [];

    [Column(7)]
    public List<string> EnglishStrings = [];

    [Column(8)]
    public string ChineseTraditional = "";

    [Column(9)]
    public List<KeyInt_ValueString> ChineseTraditionalKeyValue = [];

    [Column(10)]
    public List<string> ChineseTraditionalStrings = [];
}
