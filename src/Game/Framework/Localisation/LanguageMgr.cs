using System.Globalization;
using System.Numerics;

namespace Vornix;

/// <summary>
/// Answers texts in the chosen language, and keeps bound widgets in it. A text asked for once is formatted with its
/// arguments as they are given; a bound text writes a number argument as plain decimal text, and an argument that is
/// itself a text reference as its text in the current language.
/// </summary>
public static class LanguageMgr
{
    private const string Failure = "多语言错误!";

    private static readonly OrderedDictionary<Text, Action> allUiTextDic = [];
    private static readonly OrderedDictionary<Text, Action> allUiTextDic2 = [];
    private static LanguageData? languageData;

    /// <summary>The components that choose their text's font by the language.</summary>
    public static List<ILanguageFont> AllTextFont { get; } = [];

    /// <summary>Loads the language that the save record names, whatever the default.</summary>
    public static void Init(int defaultLanguage)
    {
        languageData = new LanguageLoader(PhoneLanguage.GetCurSelectLanguageName()).LoadLanguageText();
        if (languageData == null)
            Log.Error("加载多语言失败");
        else
            WholeWords.Set(Names(), CommonWords.All());
    }

    /// <summary>The game's own names, read from the tables only once a wrapped text first asks for them.</summary>
    private static IEnumerable<string> Names()
    {
        foreach (var name in OwnNames.In(Quietly))
            yield return name;
    }

    /// <summary>
    /// The text of a row, or none where the language lacks it, without a word to the log: the names are read for the
    /// layout, and whatever shows a missing one says so.
    /// </summary>
    private static string? Quietly(int[] pair) =>
        pair is [var table, var row]
        && languageData?._languageData.GetValueOrDefault(table) is { } rows
        && row >= 1
        && row <= rows.Count
            ? rows[row - 1]
            : null;

    /// <summary>Loads the language anew and rewrites every bound widget.</summary>
    public static void ChangeLanguage()
    {
        Init(PhoneLanguage.FallbackID);
        foreach (var (text, write) in allUiTextDic.Concat(allUiTextDic2).ToArray())
            if (text.IsAlive())
                Log.Guard(write);
    }

    public static void SetLanguageMgrText()
    {
        foreach (var font in AllTextFont.ToArray())
            if (font is not SceneObject { IsDestroyed: true })
                font.SetFont();
    }

    /// <summary>Lets go of widgets that no longer exist, so that scene after scene leaves nothing behind.</summary>
    public static void ForgetDestroyed()
    {
        foreach (var bindings in new[] { allUiTextDic, allUiTextDic2 })
            for (var i = bindings.Count - 1; i >= 0; i--)
                if (bindings.GetAt(i).Key.IsDestroyed)
                    bindings.RemoveAt(i);
    }

    public static string GetNewTranstion(TextRef text, params object?[] args) =>
        GetNewTranstion(text.Table, text.Row, args);

    public static string GetNewTranstion(int[]? pair, params object?[] args)
    {
        if (pair == null)
            Log.Error("数组为空");
        return pair is [var table, var row] ? GetNewTranstion(table, row, args) : "";
    }

    /// <summary>Rows count from 1. A missing text is logged and answers an empty one.</summary>
    public static string GetNewTranstion(int table, int row, params object?[] args)
    {
        var rows = languageData?._languageData.GetValueOrDefault(table);
        if (rows == null || row < 1 || row > rows.Count)
        {
            Log.Error($"第二个语言下标越界: {table}-{(rows == null ? row : row - 1)} !");
            return "";
        }

        return args.Length == 0 ? rows[row - 1] : string.Format(Figures.Instance, rows[row - 1], args);
    }

    /// <summary>
    /// Writes the arguments of a text as the invariant culture does, each by its own format, but a fraction that comes
    /// to nothing without the sign of a negative zero: "-0" or "-0.0" reads "0" or "0.0".
    /// </summary>
    private sealed class Figures : IFormatProvider, ICustomFormatter
    {
        public static readonly Figures Instance = new();

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? argument, IFormatProvider? formatProvider) =>
            argument switch
            {
                float or double => Numbers.WithoutNegativeZero(
                    ((IFormattable)argument).ToString(format, CultureInfo.InvariantCulture)
                ),
                IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
                _ => argument?.ToString() ?? "",
            };
    }

    public static string GetTranstion(int table, int row, params object?[] args) => GetNewTranstion(table, row, args);

    public static string GetTranstion(int[]? pair, params object?[] args) => GetNewTranstion(pair, args);

    /// <summary>Writes a text into a widget now and after every change of language, in place of its last binding.</summary>
    public static string SetTranstion(Text? text, TextRef source, params object?[] args) =>
        text == null
            ? ""
            : Bind(allUiTextDic, text, () => text.Value = GetNewTranstion(source, Array.ConvertAll(args, Resolve)));

    public static string SetTranstion(Text? text, int table, int row, params object?[] args) =>
        SetTranstion(text, new TextRef(table, row), args);

    public static string SetTranstion(Text? text, int[]? pair, params object?[] args) =>
        (text, pair) switch
        {
            (null, _) => Fail(text, "Text为空"),
            (_, null) => Fail(text, "数组为空"),
            (_, [var table, var row]) => SetTranstion(text, table, row, args),
            _ => Fail(text, "多语言数组长度不对"),
        };

    /// <summary>Runs a routine that writes the widget, now and after every change of language.</summary>
    public static string SetTranstion(Text text, Action? routine) =>
        routine == null ? Fail(text, "设置多语言错误") : Bind(allUiTextDic2, text, routine);

    private static string Bind(OrderedDictionary<Text, Action> bindings, Text text, Action write)
    {
        bindings[text] = write;
        write();
        return text.Value;
    }

    private static string Fail(Text? text, string reason)
    {
        Log.Error(reason);
        text?.Value = Failure;
        return Failure;
    }

    /// <summary>What a bound argument becomes each time its text is written.</summary>
    private static object? Resolve(object? argument) =>
        argument switch
        {
            TextRef text => GetNewTranstion(text),
            int[] pair => GetNewTranstion(pair),
            float number => number.ToText(),
            double number => Numbers.WithoutNegativeZero(number.ToString(CultureInfo.InvariantCulture)),
            int or BigInteger => ((IFormattable)argument).ToString(null, CultureInfo.InvariantCulture),
            _ => argument,
        };
}

/// <summary>A component that applies the font of the current language to its text.</summary>
public interface ILanguageFont
{
    void SetFont();
}
