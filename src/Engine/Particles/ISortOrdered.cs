namespace Engine;

/// <summary>
/// A graphic that sorts among canvases by its own order number instead of drawing in its parent's tree order,
/// as particle effects and trails do. The renderer reads the number each frame.
/// </summary>
public interface ISortOrdered
{
    int SortOrder { get; set; }
}
