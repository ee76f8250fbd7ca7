namespace GameCore;

/// <summary>
/// The forms-table id of a form that is not a member of <see cref="UIFormId"/>: a form added later names its own id
/// on its class, and the forms table, the development runs and <c>OpenUIForm&lt;T&gt;</c> find it there. The id's
/// range picks the form's group as the members' do: 110 to 170 a window of the main screen, 10000 to 99999 a
/// tip, anything else a pop-up.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FormIdAttribute(int id) : Attribute
{
    public int Id { get; } = id;
}
