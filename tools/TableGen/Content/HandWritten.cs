namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// The hand-written rows with the id each was given, for the tool's output: a new piece's id is where it lands
    /// among its kind and quality, which the entry itself does not say.
    /// </summary>
    public IEnumerable<string> HandWritten()
    {
        foreach (var p in Pieces.Where(static p => p.Named is not null))
            yield return $"{Origin.Of(p.Named!.File, p.Named.Line)}: piece {p.Named.En} is {p.Id}";
        foreach (var m in ExtraMonsters)
            yield return $"{Origin.Of(m.File, m.Line)}: monster {m.En} is {m.Id}, on map {(int)m.Map} ({m.Map})";
    }
}
