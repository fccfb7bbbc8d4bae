using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Fluent helpers for building UI in scene builders. Positions and sizes are canvas units (logical
/// screen pixels); x and y place the element's centre relative to its parent's centre, y up, unless
/// <see cref="Anchored"/> measures them from an edge or corner instead. Each returns the element's
/// object so calls chain.
/// </summary>
public static class UIBuilder
{
    private static readonly Color TrackColor = new(0.85f, 0.85f, 0.85f);
    private static readonly Color FillColor = new(0.3f, 0.8f, 0.3f);

    /// <summary>A screen-sized canvas; the scene also gets its "EventSystem" object if it has none.</summary>
    public static SceneObject AddCanvas(this Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        scene.AddEventSystem();
        var canvas = scene.Add(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        canvas.AddComponent<UIRect>().Size = Screen.Size;
        return canvas;
    }

    /// <summary>The scene's "EventSystem" object, made when missing.</summary>
    public static SceneObject AddEventSystem(this Scene scene)
    {
        var existing = scene.Roots.FirstOrDefault(o => o.Name == EventSystem.ObjectName && o.GetComponent<EventSystem>() is not null);
        if (existing is not null)
        {
            return existing;
        }

        var o = scene.Add(EventSystem.ObjectName);
        o.AddComponent<EventSystem>();
        return o;
    }

    /// <summary>An empty rectangle: a container or an invisible area.</summary>
    public static SceneObject AddRect(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.AddChild(name).At(x, y);
        o.AddComponent<UIRect>().Size = new Vector2(width, height);
        return o;
    }

    public static SceneObject AddImage(this SceneObject parent, string name, Sprite? sprite, float x, float y, float width, float height)
    {
        var o = parent.AddRect(name, x, y, width, height);
        o.AddComponent<Image>().Sprite = sprite;
        return o;
    }

    /// <summary>A flat coloured rectangle, such as a dimming backdrop.</summary>
    public static SceneObject AddPanel(this SceneObject parent, string name, Color color, float x, float y, float width, float height) =>
        parent.AddImage(name, null, x, y, width, height).Tinted(color);

    public static SceneObject AddButton(this SceneObject parent, string name, Sprite? sprite, float x, float y, float width, float height, Action? onClick = null)
    {
        var o = parent.AddImage(name, sprite, x, y, width, height);
        var button = o.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return o;
    }

    /// <summary>A label; without a size it gets one roughly fitting the text.</summary>
    public static SceneObject AddText(this SceneObject parent, string name, string text, float x, float y, float fontSize, float width = 0f, float height = 0f)
    {
        var w = width > 0f ? width : MathF.Max(fontSize, text.Length * fontSize * 0.6f);
        var h = height > 0f ? height : fontSize * 1.3f;
        var o = parent.AddRect(name, x, y, w, h);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        return o;
    }

    /// <summary>A label over the whole of a button or panel, as its child "Label".</summary>
    public static SceneObject WithLabel(this SceneObject o, string text, float fontSize, Color? color = null)
    {
        var size = o.GetRequiredComponent<UIRect>().Size;
        var label = o.AddText("Label", text, 0f, 0f, fontSize, size.X, size.Y);
        if (color is { } c)
        {
            label.GetRequiredComponent<TextLabel>().Color = c;
        }

        return o;
    }

    /// <summary>A left-to-right slider with a track, a fill and, when given a handle sprite, a handle.</summary>
    public static SceneObject AddSlider(this SceneObject parent, string name, float x, float y, float width, float height,
        Sprite? track = null, Sprite? fill = null, Sprite? handle = null)
    {
        var o = parent.AddRect(name, x, y, width, height);
        var slider = o.AddComponent<Slider>();
        var background = o.AddImage("Background", track, 0f, 0f, width, height);
        if (track is null)
        {
            background.Tinted(TrackColor);
        }

        var fillImage = o.AddImage("Fill", fill, 0f, 0f, width, height).Filled(FillMethod.Horizontal, 0f);
        if (fill is null)
        {
            fillImage.Tinted(FillColor);
        }

        slider.FillImage = fillImage.GetRequiredComponent<Image>();
        slider.TargetImage = background.GetRequiredComponent<Image>();
        if (handle is not null)
        {
            var side = height * 1.4f;
            slider.Handle = o.AddImage("Handle", handle, -width / 2f, 0f, side, side).GetRequiredComponent<UIRect>();
        }

        return o;
    }

    /// <summary>A horizontal scrollbar: a track with the handle as its child "Handle".</summary>
    public static SceneObject AddScrollbar(this SceneObject parent, string name, float x, float y, float width, float height,
        Sprite? track = null, Sprite? handle = null)
    {
        var o = parent.AddImage(name, track, x, y, width, height);
        if (track is null)
        {
            o.Tinted(TrackColor);
        }

        var bar = o.AddComponent<Scrollbar>();
        var knob = o.AddImage("Handle", handle, 0f, 0f, width * bar.Size, height);
        bar.Handle = knob.GetRequiredComponent<UIRect>();
        bar.TargetImage = knob.GetRequiredComponent<Image>();
        return o;
    }

    /// <summary>
    /// A scroll view that is its own viewport (clipped, catching drags on its empty parts) with the child
    /// "Content" of the given size, starting at its top-left. It scrolls along each axis the content overflows.
    /// </summary>
    public static SceneObject AddScrollView(this SceneObject parent, string name, float x, float y, float width, float height,
        float contentWidth, float contentHeight)
    {
        var o = parent.AddPanel(name, Color.Clear, x, y, width, height);
        o.AddComponent<RectMask>();
        var view = o.AddComponent<ScrollView>();
        var content = o.AddRect("Content", (contentWidth - width) / 2f, (height - contentHeight) / 2f, contentWidth, contentHeight);
        view.Content = content.GetRequiredComponent<UIRect>();
        view.Horizontal = contentWidth > width;
        view.Vertical = contentHeight > height;
        return o;
    }

    public static SceneObject AddToggle(this SceneObject parent, string name, Sprite? background, Sprite? checkmark,
        float x, float y, float width, float height, bool isOn = false)
    {
        var o = parent.AddImage(name, background, x, y, width, height);
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = o.AddImage("Checkmark", checkmark, 0f, 0f, width, height).GetRequiredComponent<Image>();
        toggle.SetIsOnWithoutNotify(isOn);
        return o;
    }

    /// <summary>Measures the element's x and y from a point of its parent instead of its centre.</summary>
    public static SceneObject Anchored(this SceneObject o, Anchor anchor)
    {
        var rect = o.GetRequiredComponent<UIRect>();
        var offset = new Vector2(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y);
        rect.Anchor = anchor;
        rect.AnchoredPosition = offset;
        return o;
    }

    /// <summary>Moves the point the transform sits on, keeping the rectangle where it is.</summary>
    public static SceneObject WithPivot(this SceneObject o, float x, float y)
    {
        var rect = o.GetRequiredComponent<UIRect>();
        var shift = (new Vector2(x, y) - rect.Pivot) * rect.Size;
        rect.Pivot = new Vector2(x, y);
        o.Transform.LocalPosition += new Vector3(shift, 0f);
        return o;
    }

    public static SceneObject Sized(this SceneObject o, float width, float height)
    {
        o.GetRequiredComponent<UIRect>().Size = new Vector2(width, height);
        return o;
    }

    /// <summary>Sets the colour of the element's image or label.</summary>
    public static SceneObject Tinted(this SceneObject o, Color color)
    {
        o.GetRequiredComponent<Graphic>().Color = color;
        return o;
    }

    public static SceneObject Filled(this SceneObject o, FillMethod method, float amount = 1f, int origin = 0)
    {
        var image = o.GetRequiredComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        return o;
    }

    /// <summary>Lets the pointer through the element's own graphic.</summary>
    public static SceneObject PassThrough(this SceneObject o)
    {
        o.GetRequiredComponent<Graphic>().RaycastTarget = false;
        return o;
    }

    public static SceneObject NotInteractable(this SceneObject o)
    {
        o.GetRequiredComponent<Selectable>().Interactable = false;
        return o;
    }

    /// <summary>A canvas group, to fade or lock the whole subtree.</summary>
    public static SceneObject Grouped(this SceneObject o, float alpha = 1f)
    {
        o.AddComponent<CanvasGroup>().Alpha = alpha;
        return o;
    }

    /// <summary>Hands a component of the element to the builder, for wiring behaviour fields.</summary>
    public static SceneObject Out<T>(this SceneObject o, out T component) where T : class
    {
        component = o.GetRequiredComponent<T>();
        return o;
    }

    /// <summary>
    /// Lines the children up left to right, centred top to bottom, with <paramref name="spacing"/>
    /// between them and <paramref name="padding"/> at both ends, and makes the row exactly that wide,
    /// keeping its left edge where it was (a scroll view's content).
    /// </summary>
    public static SceneObject LayoutRow(this SceneObject row, float spacing, float padding = 0f)
    {
        var rect = row.GetRequiredComponent<UIRect>();
        var items = row.Transform.Children.Select(c => c.SceneObject.GetComponent<UIRect>()).OfType<UIRect>().ToArray();
        var width = (2f * padding) + items.Sum(i => i.Width) + (spacing * Math.Max(0, items.Length - 1));
        var oldLeft = rect.LocalRect.X;
        rect.Size = rect.Size with { X = width };
        row.Transform.LocalPosition += new Vector3(oldLeft - rect.LocalRect.X, 0f, 0f);
        var x = rect.LocalRect.X + padding;
        var middle = rect.LocalRect.Center.Y;
        foreach (var item in items)
        {
            var centreOffset = (new Vector2(0.5f, 0.5f) - item.Pivot) * item.Size;
            item.Transform.LocalPosition = new Vector3(x + (item.Width / 2f) - centreOffset.X, middle - centreOffset.Y, item.Transform.LocalPosition.Z);
            x += item.Width + spacing;
        }

        return row;
    }
}
