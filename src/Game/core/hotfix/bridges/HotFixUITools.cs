/*
 * Lets module code fetch scene widgets by name instead of walking the scene for them. A box pairs
 * a name with a typed target, HotFixUITools keeps boxes in separate lists by type, and its getters
 * pass their own list to GetUIByName. The lists are public and start empty, so they have to be
 * filled before a lookup can find anything. HotFixUIToolBox carries one such set on a behaviour.
 */
using Engine;

namespace GameCore;

/// <summary>A named reference filled in the scene, for the module to find widgets by name.</summary>
public abstract class UIToolBase
{
    /// <summary>
    /// Plays no part in lookups, which compare m_name only.
    /// </summary>
    public string m_lable = "";
    /// <summary>
    /// The lookup key, compared by ordinal equality, so case and spaces count.
    /// </summary>
    public string m_name = "";
}

/// <summary>
/// Closing the generic in a named class per kind keeps kinds apart even where the target type is
/// the same.
/// </summary>
public abstract class ReferenseBox<T> : UIToolBase where T : class
{
    /// <summary>
    /// Null until filled, so a caller has two things to check: that a box was found, and that it
    /// holds a target.
    /// </summary>
    public T? Target;
}

public sealed class SceneObjectReferenseBox : ReferenseBox<SceneObject>;
public sealed class TransformReferenseBox : ReferenseBox<RectTransform>;
/// <summary>
/// Same target type as TransformReferenseBox, yet a type of its own with its own list, so a box in
/// one list is not found through the getter of the other.
/// </summary>
public sealed class RectReferenseBox : ReferenseBox<RectTransform>;
public sealed class ButtonReferenseBox : ReferenseBox<Button>;
public sealed class ToggleReferenseBox : ReferenseBox<Toggle>;
public sealed class TextReferenseBox : ReferenseBox<Text>;
public sealed class ImageReferenseBox : ReferenseBox<Image>;
// The engine draws raw pictures and textures as images and sprites.
public sealed class RawImageReferenseBox : ReferenseBox<Image>;
public sealed class TextureReferenseBox : ReferenseBox<Sprite>;
public sealed class Texture2DReferenseBox : ReferenseBox<Sprite>;
public sealed class SliderReferenseBox : ReferenseBox<Slider>;
public sealed class InputFieldReferenseBox : ReferenseBox<InputField>;
public sealed class ScrollbarReferenseBox : ReferenseBox<Scrollbar>;
public sealed class ScrollRectReferenseBox : ReferenseBox<ScrollRect>;
public sealed class DropdownReferenseBox : ReferenseBox<Dropdown>;
public sealed class CanvasReferenseBox : ReferenseBox<Scrollbar>;
public sealed class CanvasGroupReferenseBox : ReferenseBox<CanvasGroup>;
public sealed class SpriteReferenseBox : ReferenseBox<Sprite>;

/// <summary>The reference lists of one form or tool box; each lookup answers the first box of its name, or none.</summary>
public sealed class HotFixUITools
{
    /// <summary>
    /// Names need to be unique only within one list; a button and a text may share a name.
    /// </summary>
    public List<SceneObjectReferenseBox> m_sceneObjectList = new();
    public List<TransformReferenseBox> m_tfList = new();
    public List<RectReferenseBox> m_rectfList = new();
    public List<ButtonReferenseBox> m_buttonList = new();
    public List<ToggleReferenseBox> m_toggleList = new();
    public List<TextReferenseBox> m_textList = new();
    public List<ImageReferenseBox> m_imageList = new();
    public List<RawImageReferenseBox> m_rawImageList = new();
    public List<TextureReferenseBox> m_textureList = new();
    public List<Texture2DReferenseBox> m_texture2DList = new();
    public List<SliderReferenseBox> m_sliderList = new();
    public List<InputFieldReferenseBox> m_inputFieldList = new();
    public List<ScrollbarReferenseBox> m_scrollbarList = new();
    public List<ScrollRectReferenseBox> m_scrollRectList = new();
    public List<DropdownReferenseBox> m_dropdownList = new();
    public List<CanvasReferenseBox> m_canvasList = new();
    public List<CanvasGroupReferenseBox> m_canvasgroupList = new();

    /// <summary>
    /// Scans from the front on each call, so with duplicate names the earlier entry wins and list
    /// order matters. An unmatched name gives null, while a null entry reached before the match
    /// would throw.
    /// </summary>
    public static T? GetUIByName<T>(IEnumerable<T> list, string name) where T : UIToolBase => list.FirstOrDefault(b => b.m_name == name);

    public SceneObjectReferenseBox? GetSceneObject(string name) => GetUIByName(m_sceneObjectList, name);
    public TransformReferenseBox? GetTransfrom(string name) => GetUIByName(m_tfList, name);
    public RectReferenseBox? GetRectransform(string name) => GetUIByName(m_rectfList, name);
    public ButtonReferenseBox? GetButton(string name) => GetUIByName(m_buttonList, name);
    public ToggleReferenseBox? GetToggle(string name) => GetUIByName(m_toggleList, name);
    public TextReferenseBox? GetText(string name) => GetUIByName(m_textList, name);
    public ImageReferenseBox? GetImage(string name) => GetUIByName(m_imageList, name);
    public RawImageReferenseBox? GetRawImage(string name) => GetUIByName(m_rawImageList, name);
    public TextureReferenseBox? GetTexture(string name) => GetUIByName(m_textureList, name);
    public Texture2DReferenseBox? GetTexture2D(string name) => GetUIByName(m_texture2DList, name);
    public SliderReferenseBox? GetSlider(string name) => GetUIByName(m_sliderList, name);
    public InputFieldReferenseBox? GetInputField(string name) => GetUIByName(m_inputFieldList, name);
    public ScrollbarReferenseBox? GetScrollBar(string name) => GetUIByName(m_scrollbarList, name);
    public ScrollRectReferenseBox? GetScrollRect(string name) => GetUIByName(m_scrollRectList, name);
    public DropdownReferenseBox? GetDropDown(string name) => GetUIByName(m_dropdownList, name);
    public CanvasReferenseBox? GetCanvas(string name) => GetUIByName(m_canvasList, name);
    public CanvasGroupReferenseBox? GetCanvasGroup(string name) => GetUIByName(m_canvasgroupList, name);
}

/// <summary>Holds the reference lists of a scene object for the module.</summary>
public sealed class HotFixUIToolBox : Behaviour
{
    /// <summary>
    /// Created per behaviour, so equal names on two tool boxes do not collide.
    /// </summary>
    public HotFixUITools MyHotFixUITools = new();
}
