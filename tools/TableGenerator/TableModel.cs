using Microsoft.CodeAnalysis;

namespace Beaconshore.TableGenerator;

/// <summary>What the generator needs to know of one row record.</summary>
internal sealed class TableModel
{
    private const string RowSuffix = "_PropertyBase";

    public TableModel(INamedTypeSymbol row, AttributeData attribute)
    {
        Namespace = row.ContainingNamespace.ToDisplayString();
        Row = row.Name;
        Name = Row.Replace(RowSuffix, "");
        PerChapter = IsSet(attribute, nameof(PerChapter));
        SameId = IsSet(attribute, nameof(SameId));
        SpareHolders =
        [
            .. attribute
                .NamedArguments.Where(argument => argument.Key == nameof(SpareHolders))
                .SelectMany(argument => argument.Value.Values)
                .Select(name => (string)name.Value!),
        ];
        Columns = [.. FieldsOf(row).Select(field => (field.Type.ToDisplayString(), field.Name))];
    }

    public string Namespace { get; }
    public string Row { get; }
    public string Name { get; }
    public bool PerChapter { get; }
    public bool SameId { get; }

    /// <summary>Holder classes that nothing loads.</summary>
    public IReadOnlyList<string> SpareHolders { get; }
    public IReadOnlyList<(string Type, string Name)> Columns { get; }

    /// <summary>The first column, when it is an id.</summary>
    public string? Key =>
        Columns.FirstOrDefault() is ("int", var name) && (name.Contains("ID") || name.Contains("id")) ? name : null;

    /// <summary>One asset for each chapter, or one for the whole game. Each has a holder class named after it.</summary>
    public string[] Assets => PerChapter ? [$"{Name}_1", $"{Name}_2"] : [Name];

    private static bool IsSet(AttributeData attribute, string option) =>
        attribute.NamedArguments.Any(argument => argument.Key == option && argument.Value.Value is true);

    private static IEnumerable<IFieldSymbol> FieldsOf(INamedTypeSymbol? type) =>
        type is null
            ? []
            : FieldsOf(type.BaseType)
                .Concat(type.GetMembers().OfType<IFieldSymbol>())
                .Where(field => field is { IsStatic: false, DeclaredAccessibility: Accessibility.Public });
}
