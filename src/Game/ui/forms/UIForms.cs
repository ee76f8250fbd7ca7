using System.Reflection;

namespace GameCore;

/// <summary>
/// Every form of the forms table by id and class name: the members of <see cref="UIFormId"/>, which saves, tables
/// and the game's code know by number, and the forms that carry their own <see cref="FormIdAttribute"/>.
/// </summary>
public static class UIForms
{
    static readonly Lazy<(int Id, string Name)[]> s_all = new(() => [.. Of(typeof(GuiForm).Assembly.GetTypes())]);

    /// <summary>Every form: the members in their order, then the forms that name their own id.</summary>
    public static IReadOnlyList<(int Id, string Name)> All => s_all.Value;

    /// <summary>The members of the enumeration, then those of <paramref name="types"/> that carry a form id.</summary>
    public static IEnumerable<(int Id, string Name)> Of(IEnumerable<Type> types) =>
        Enum.GetValues<UIFormId>().Where(static f => f != UIFormId.Null).Select(static f => ((int)f, f.ToString()))
            .Concat(types.Where(static t => OwnId(t) is not null).Select(static t => (OwnId(t)!.Value, t.Name)));

    static int? OwnId(Type t) => t.GetCustomAttribute<FormIdAttribute>()?.Id;

    static bool IsMember(Type t) => Enum.TryParse<UIFormId>(t.Name, out var m) && m != UIFormId.Null && Enum.IsDefined(m);

    /// <summary>The id of a form class: its member of <see cref="UIFormId"/>, else the id on its class.</summary>
    public static int IdOf(Type form) =>
        IsMember(form) ? (int)Enum.Parse<UIFormId>(form.Name)
        : OwnId(form) ?? throw new InvalidOperationException($"{form.Name} has no member of UIFormId and no [FormId]");

    /// <summary>The id of the form of this class name, any case; none when no form is so named.</summary>
    public static int? IdOf(string name) =>
        All.Where(f => string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase)).Select(static f => (int?)f.Id).FirstOrDefault();

    /// <summary>What is wrong with the game's form ids, by the form it concerns; nothing when every id is one form's.</summary>
    public static IEnumerable<(string Form, string Fault)> Faults() => Faults(typeof(GuiForm).Assembly.GetTypes());

    /// <summary>
    /// What is wrong with the form ids of <paramref name="types"/> beside the members, by the form it concerns (the
    /// one named last when two meet): an id or a name taken twice, a member's form that names an id of its own
    /// too, an id on a class that is no form or has no layout.
    /// </summary>
    public static IEnumerable<(string Form, string Fault)> Faults(IEnumerable<Type> types)
    {
        var all = Of(types).ToList();
        foreach (var g in all.GroupBy(static f => f.Id).Where(static g => g.Count() > 1))
            yield return (g.Last().Name, $"form id {g.Key} is taken by {string.Join(" and ", g.Select(static f => f.Name))}");
        foreach (var g in all.GroupBy(static f => f.Name, StringComparer.OrdinalIgnoreCase).Where(static g => g.Count() > 1))
            yield return (g.Last().Name, $"form name {g.Key} is given {g.Count()} times");
        foreach (var t in types.Where(static t => OwnId(t) is not null))
        {
            if (IsMember(t)) yield return (t.Name, $"{t.Name} is a member of UIFormId and names an id of its own too");
            if (!t.IsSubclassOf(typeof(GuiForm))) yield return (t.Name, $"{t.Name} carries a form id but is no form");
            else if (!TemplateCatalog.HasLayout(t)) yield return (t.Name, $"{t.Name} carries a form id but has no public static SceneObject Layout()");
        }
    }
}
