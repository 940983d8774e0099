namespace Underleaf.UiKit;

public static partial class Kit
{
    public const float PopupWidth = 980;

    /// <summary>The room across a popup's paper.</summary>
    public const float PopupContentWidth = PopupWidth - 2 * PopupSide;

    private const float PopupSide = 70;

    /// <summary>The wooden frame with its ribbon, as high as the column of content in it.</summary>
    public static Stack Popup(string title, params ReadOnlySpan<Node> content) => Popup(Ribbon(title), content);

    public static Stack Popup(Ribbon ribbon, params ReadOnlySpan<Node> content) =>
        Column([
            Background("ui/panel").Blocking(),
            new Image("ui/panel-leaves").Docked(Anchor.BottomLeft, -14, -4),
            new Image("ui/panel-leaves") { LocalScale = new(-1, 1) }.Docked(Anchor.BottomRight, -14, -4),
            ribbon.Docked(Anchor.Top, 0, -96),
            .. content,
        ]).Spaced(28).Sized(PopupWidth, null).Padded(PopupSide, 116, PopupSide, 104);

    /// <summary>A title; <paramref name="picture"/> is one of the <c>ui/ribbon*</c> pictures.</summary>
    public static Ribbon Ribbon(string title, string picture = "ui/ribbon") => new(title, picture);

    /// <summary>The dark pill of a short message, led by an icon of what it is about.</summary>
    public static Stack Toast(Image icon, Label message) =>
        Row(Background("ui/toast"), icon, message).Spaced(20).Padded(40, 20, 60, 20);

    /// <summary>A darker well on paper, round a column of content.</summary>
    public static Stack Inset(params ReadOnlySpan<Node> content) => Column([Background("ui/inset"), .. content]).Spaced(16).Padded(28, 24);

    /// <summary>The dark window in which a popup shows off its subject, over turning light.</summary>
    public static Widget Stage(float height, params ReadOnlySpan<Node> content) => new Widget([
        Background("ui/stage"),
        new Widget(new LightEffect(PopupContentWidth) { Alpha = 0.45f }) { Clips = true }.Filling(12),
        .. content,
    ]).Sized(PopupContentWidth, height);
}
