/*
 * Registers builder methods for the compliance and rating dialogs under the framework's template
 * paths, so a lookup by path yields the game's own panels. Each builder receives a root object and
 * fills it: most lay the veil, attach the dialog's component, then add a window with ribbon, body
 * and buttons. Parts the component must reach are stored in its fields or identified by the names
 * given here, so those names and paths must stay in step with the framework classes. T supplies
 * captions and Fit shrinks the button labels.
 */
using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The privacy agreement dialog and its follow-up question, in the framework's folder
/// ("TamselSDK/prefab/other/..."), drawn with the game's panel art. Texts are taken when a copy is
/// made, so they follow the player's language.
/// </summary>
public static class ComplianceTemplates
{
    public static void Register(Runtime runtime)
    {
        string folder = TamselSDK_GlobalValue.SdkForderName + "/";
        runtime.Resources.RegisterTemplate(folder + TamselSDK_Yinsi.TemplatePath, BuildPrivacy);
        runtime.Resources.RegisterTemplate(folder + TamselSDK_YinsiQuestion.TemplatePath, BuildQuestion);
        runtime.Resources.RegisterTemplate(folder + TamselSDK_verified.TemplatePath, BuildVerified);
        runtime.Resources.RegisterTemplate(folder + TamselSDK_ageAppropriate.TemplatePath, BuildAgeNotice);
        runtime.Resources.RegisterTemplate(folder + TamselSDKManager.IsbnTemplatePath, BuildIsbn);
        runtime.Resources.RegisterTemplate(folder + TamselSDK_PraiseDia.TemplatePath, BuildPraise);
        // Bridges two naming schemes: the framework path "image/ageAppropriate/age8" leads to the
        // painted sprite "compliance/age8". The lambda delays the art lookup until the sprite is
        // requested, and the local declared inside the loop gives each lambda its own name.
        foreach (int age in ComplianceArt.Ages)
        {
            string sprite = ComplianceArt.AgeSprite(age);
            runtime.Resources.RegisterSprite(folder + "image/ageAppropriate/age" + age, () => GameArt.Sprites.Get(sprite));
        }
    }

    private static string T(string key) => TamselSDK_ComplianceTexts.Get(key);

    /// <summary>
    /// Builds three pages under one root: the accept page, which starts visible, and two document
    /// pages, which start hidden. The component receives references to the pages and to the empty
    /// texts of the documents; the buttons are only named, not stored.
    /// </summary>
    private static void BuildPrivacy(GameObject root)
    {
        Veil(root);
        var dialog = root.AddComponent<TamselSDK_Yinsi>();

        var confirm = PanelKit.Window(root, new Vector2(640, 760), new Vector2(0, 30));
        // Set by hand because Window takes no name; the field assigned below refers to this same
        // object.
        confirm.Name = "confirm";
        PanelKit.Ribbon(confirm, T("title"));
        PanelKit.Body(confirm, T("body"), new Vector2(540, 300), new Vector2(0, 110));
        // Button centres are 280 apart and each button is 260 wide, which leaves a gap of 20
        // between the two columns.
        Fit(PanelKit.SecondaryButton(confirm, "yinsi", T("readPrivacy"), new Vector2(-140, -90), 260));
        Fit(PanelKit.SecondaryButton(confirm, "user", T("readUser"), new Vector2(140, -90), 260));
        Fit(PanelKit.SecondaryButton(confirm, "no", T("decline"), new Vector2(-140, -250), 260));
        Fit(PanelKit.PrimaryButton(confirm, "sure", T("agree"), new Vector2(140, -250), 260));

        dialog.confirm = confirm;
        (dialog.ysNd, dialog.ysContent) = Document(root, "ysNd", T("readPrivacy"), "closeYS");
        (dialog.userDescNd, dialog.userContent) = Document(root, "userDescNd", T("readUser"), "closeUserDesc");
    }

    /// <summary>A document page over the accept page: its title, the text from the top, and a way back.</summary>
    private static (GameObject Page, Text Content) Document(GameObject root, string name, string title, string back)
    {
        // The document pages are created after the accept page and are slightly larger (660 by 860
        // against 640 by 760), so an open one covers it.
        var page = PanelKit.Window(root, new Vector2(660, 860), new Vector2(0, 20));
        page.Name = name;
        PanelKit.Ribbon(page, title);
        // Left empty on purpose: the Text goes back to the caller, which hands it to the dialog
        // component as the place for the document.
        var content = PanelKit.Body(page, "", new Vector2(570, 580), new Vector2(0, 40));
        // Long text has to start at the top left and run down; smaller type fits more of it on the
        // page.
        content.HorizontalAlignment = TextAlign.Left;
        content.VerticalAlignment = TextVerticalAlign.Top;
        content.FontSize = 27;
        Fit(PanelKit.PrimaryButton(page, back, T("back"), new Vector2(0, -330), 280));
        // Hidden until something activates it; without this both documents would cover the accept
        // page as soon as the dialog opens.
        page.SetActive(false);
        return (page, content);
    }

    /// <summary>
    /// The component gets no references here, so the names "cancel" and "sure" are the only marks
    /// that tell the two buttons apart.
    /// </summary>
    private static void BuildQuestion(GameObject root)
    {
        Veil(root);
        root.AddComponent<TamselSDK_YinsiQuestion>();
        var window = PanelKit.Window(root, new Vector2(600, 500), new Vector2(0, 30));
        PanelKit.Ribbon(window, T("questionTitle"));
        PanelKit.Body(window, T("questionBody"), new Vector2(500, 200), new Vector2(0, 50));
        Fit(PanelKit.SecondaryButton(window, "cancel", T("questionLeave"), new Vector2(-135, -150), 240));
        Fit(PanelKit.PrimaryButton(window, "sure", T("questionAgree"), new Vector2(135, -150), 240));
    }

    private static void BuildVerified(GameObject root)
    {
        Veil(root);
        var dialog = root.AddComponent<TamselSDK_verified>();
        var window = PanelKit.Window(root, new Vector2(640, 700), new Vector2(0, 40));
        PanelKit.Ribbon(window, T("verifyTitle"));
        PanelKit.Body(window, T("verifyBody"), new Vector2(540, 150), new Vector2(0, 170));
        // The component keeps both input fields, so it can read what was typed. Their last
        // arguments cap the length at 20 and 18 characters.
        dialog.nickName = Field(window, "nickName", T("namePlaceholder"), new Vector2(0, 40), 20);
        dialog.verNumber = Field(window, "verNumber", T("idPlaceholder"), new Vector2(0, -80), 18);
        Fit(PanelKit.PrimaryButton(window, "confirm", T("verifyConfirm"), new Vector2(0, -230), 300));
    }

    /// <summary>The age notice: the rules in small print on the cream window, closed by its button.</summary>
    private static void BuildAgeNotice(GameObject root)
    {
        // The title has a caption from the start while the body is blank; both Text objects are
        // handed to the component, so either can be replaced after the build.
        Veil(root);
        var dialog = root.AddComponent<TamselSDK_ageAppropriate>();
        var window = PanelKit.Window(root, new Vector2(660, 880), new Vector2(0, 20));
        dialog.titleLabel = PanelKit.Ribbon(window, T("ageTitle"));
        var body = PanelKit.Body(window, "", new Vector2(570, 620), new Vector2(0, 30));
        body.HorizontalAlignment = TextAlign.Left;
        body.VerticalAlignment = TextVerticalAlign.Top;
        body.FontSize = 25;
        dialog.bodyLabel = body;
        Fit(PanelKit.PrimaryButton(window, "close", T("ageClose"), new Vector2(0, -340), 280));
    }

    /// <summary>The publication-number notice: a dark strip along the bottom with the lines in small white print.</summary>
    private static void BuildIsbn(GameObject root)
    {
        // Unlike the dialogs, this notice lays no veil and attaches no component. The root fills
        // its parent only so that the strip has a full-width area to anchor to.
        root.AddRect().StretchToParent();
        var mask = PanelKit.Picture(root, "mask", null, new Vector2(720, 150), Vector2.Zero);
        mask.Color = PanelPalette.Dim.WithAlpha(0.55f);
        // These settings replace the size and position passed to Picture. Anchors from 0 to 1
        // across the bottom with a width delta of 0 make the strip as wide as its parent, and the
        // bottom pivot lets its 150 units rise from the lower edge.
        var rect = mask.GameObject.Rect!;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, 150);
        // Starts empty and keeps a fixed width of 680, whatever width the strip stretches to.
        var text = PanelKit.Body(mask.GameObject, "", new Vector2(680, 130), Vector2.Zero);
        text.GameObject.Name = "Text";
        text.FontSize = 20;
        text.Color = Color.White;
    }

    /// <summary>The rating dialog: a warm ask with "rate" and "later".</summary>
    private static void BuildPraise(GameObject root)
    {
        // Veil, component and window follow the same order as in the other dialogs; the ribbon and
        // body texts are stored in the component so that it can change the wording.
        Veil(root);
        var dialog = root.AddComponent<TamselSDK_PraiseDia>();
        var window = PanelKit.Window(root, new Vector2(600, 480), new Vector2(0, 30));
        dialog.title = PanelKit.Ribbon(window, "好评");
        dialog.desc = PanelKit.Body(window, "如果您喜欢我们的游戏，\n请给我们一个好评吧", new Vector2(500, 180), new Vector2(0, 50));
        Fit(PanelKit.SecondaryButton(window, "close", T("praiseLater"), new Vector2(-135, -140), 240));
        Fit(PanelKit.PrimaryButton(window, "go", T("praiseGo"), new Vector2(135, -140), 240));
    }

    /// <summary>A text box: a cream framed field, the typed text on the left, a faint hint while empty.</summary>
    private static InputField Field(GameObject window, string name, string hint, Vector2 position, int limit)
    {
        // The frame is 520 wide and the texts inside it 460, which leaves 30 units of padding on
        // each side.
        var box = PanelKit.SpriteImage(window, name, PanelArt.Body, new Vector2(520, 96), position, sliced: true);
        var field = box.GameObject.AddComponent<InputField>();
        field.characterLimit = limit;
        // Turns off the selection effect, so the frame looks the same whether or not the field is
        // selected.
        field.Transition = SelectionTransition.None;
        field.textComponent = PanelKit.Body(box.GameObject, "", new Vector2(460, 70), Vector2.Zero);
        field.textComponent.HorizontalAlignment = TextAlign.Left;
        field.textComponent.FontSize = 32;
        // Same size and position as the typed text, so the hint appears where typing will start;
        // the lower alpha marks it as a hint.
        field.placeholder = PanelKit.Body(box.GameObject, hint, new Vector2(460, 70), Vector2.Zero);
        field.placeholder.HorizontalAlignment = TextAlign.Left;
        field.placeholder.Color = PanelPalette.Plum.WithAlpha(0.45f);
        field.placeholder.FontSize = 30;
        return field;
    }

    /// <summary>The screen behind stays faintly visible and takes no presses while the dialog is up.</summary>
    private static void Veil(GameObject root)
    {
        // Runs before any window is added: the root must fill its parent for the backdrop to cover
        // the screen, and the window, created later, then lies above the veil.
        root.AddRect().StretchToParent();
        var veil = PanelKit.Backdrop(root);
        veil.Color = PanelPalette.Dim.WithAlpha(0.72f);
        veil.RaycastTarget = true;
    }

    /// <summary>Long captions (two languages) shrink to fit their button.</summary>
    private static void Fit(Button button)
    {
        // Looks for a child named "label" that carries a Text. If either is missing the button is
        // left as it is, with no error, so a renamed label would quietly lose the shrinking.
        if (button.GameObject.Find("label")?.GetComponent<Text>() is { } label) label.BestFit = true;
    }
}
