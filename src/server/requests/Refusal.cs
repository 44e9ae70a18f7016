using System.Diagnostics.CodeAnalysis;

namespace Veldrin.Server;

/// <summary>Ends a request with an error code. Whatever its rule had changed so far is rolled back.</summary>
internal sealed class Refusal(ErrCode code) : Exception(code.ToString())
{
    public ErrCode Code => code;

    public static void Require([DoesNotReturnIf(false)] bool condition, ErrCode otherwise = ErrCode.ParamError)
    {
        if (!condition)
            throw new Refusal(otherwise);
    }

    /// <summary>Something that the request named, and that may not exist.</summary>
    public static T Found<T>(T? value, ErrCode otherwise = ErrCode.ParamError)
        where T : class => value ?? throw new Refusal(otherwise);

    /// <summary>A row that sound tables have.</summary>
    public static T Row<T>(T? row)
        where T : class => Found(row, ErrCode.ConfigError);
}
