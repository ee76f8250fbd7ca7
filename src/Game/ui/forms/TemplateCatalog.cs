using System.Reflection;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Form and item layouts are written in code: a form class (or pooled item class) with a
/// <c>public static SceneObject Layout()</c> that builds its tree, the class's behaviour on the root. The catalog
/// serves each under its template path; a pooled item without a layout gets a bare root carrying its behaviour.
/// </summary>
public static class TemplateCatalog
{
    const string LayoutMethod = "Layout";

    static readonly Lazy<Type[]> s_forms = new(() => typeof(GuiForm).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(GuiForm)) && !t.IsAbstract && LayoutOf(t) is not null).ToArray());

    /// <summary>Every form class that has a layout.</summary>
    public static IReadOnlyList<Type> Forms => s_forms.Value;

    /// <summary>Whether the class builds its tree in a <c>public static SceneObject Layout()</c>.</summary>
    public static bool HasLayout(Type t) => LayoutOf(t) is not null;

    static Func<SceneObject>? LayoutOf(Type t)
    {
        // A family of forms may share its layout method through a generic base of theirs.
        var m = t.GetMethod(LayoutMethod, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy, Type.EmptyTypes);
        return m is not null && m.ReturnType == typeof(SceneObject) ? () => (SceneObject)m.Invoke(null, null)! : null;
    }

    /// <summary>Serves every form and pooled item template from code; run at every launch, as the loader forgets them.</summary>
    public static void RegisterAll(AssetLoader loader)
    {
        foreach (var t in Forms)
        {
            var build = LayoutOf(t)!;
            var path = AssetUtility.GetUIFormAsset(t.Name);
            loader.RegisterAsset(path, () => new SceneTemplate(t.Name, build));
        }
        foreach (var t in PooledItems.All)
        {
            var build = LayoutOf(t) ?? (() => Bare(t));
            loader.RegisterAsset(AssetUtility.GetUIItemAsset(t.Name), () => new SceneTemplate(t.Name, build));
        }
    }

    static SceneObject Bare(Type t)
    {
        var o = new SceneObject(t.Name);
        o.AddBehaviour((Behaviour)Activator.CreateInstance(t)!);
        return o;
    }
}
