/*
 * Builds the two modal windows used from the Share tab and connects them to the objects that run
 * them. BuildEmailComposer lays out the form and stores its fields, marks, spinners and buttons in
 * the launcher, whose sendEmailPress and HideCanvas answer the taps. BuildStoreConfirmation makes
 * two pages inside a scrolling pager and shares that pager with the links controller and the
 * registry. When a film is chosen, its poster and title reach the pages through kit.FilmCard. Both
 * methods need kit.Launcher, kit.Video and kit.Registry, as far as each uses them, to be set
 * beforehand.
 */
using Quillmere.Decorations;
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The Share tab's two windows: the e-mail composer and the paged store confirmation.</summary>
public static class ShareWindows
{
    /// <summary>"EmailComposer": three fields with their required marks, the invitation text, the status line and Send.</summary>
    public static void BuildEmailComposer(MainKit kit)
    {
        // The launcher is filled in piece by piece below, so every part assigned here has to stay
        // in step with the launcher member that receives it.
        var launcher = kit.Launcher;
        var root = kit.Modal(P.EmailComposer, "Common/modal_email", out var window, L.ComposerSize, L.PageDim);
        MainKit.Heading(window, "Heading", "Invite a friend", L.ComposerHeadingPosition);
        // Closing goes through the launcher's HideCanvas rather than hiding the root directly, and
        // the button itself is kept in closeBtn.
        launcher.closeBtn = MainKit.CloseButton(window, launcher.HideCanvas, L.ComposerClosePosition);

        // Built top-down, which is also the order Tab goes through them.
        (launcher.emailField, launcher.errorText1) = Field(window, "Email", "Friend's e-mail", "friend@example.org",
            L.ComposerRowY[0], EmailAddress.MaxLength);
        (launcher.nameField, launcher.errorText2) = Field(window, "Name", "Your name", "Your first name",
            L.ComposerRowY[1], L.InviteNameLimit);
        (launcher.friendsNameField, launcher.errorText3) = Field(window, "FriendsName", "Friend's name", "Your friend's first name",
            L.ComposerRowY[2], L.InviteNameLimit);

        FieldLabel(window, "MessageLabel", "Message", L.ComposerMessageY);
        // The message is shown in a plain picture with a label, not in a TextInput, so the player
        // can't type in it. With no picture given, the rounded Mist-coloured area is the whole
        // box.
        var box = Ui.Picture(window, "Message", null, new Vector2(L.ComposerMessageX, L.ComposerMessageY), L.ComposerMessageSize,
            Palette.Mist, preserveAspect: false);
        box.CornerRadius = 36;
        box.RaycastTarget = false;
        // Starts with the default message. The label is 60 narrower and 20 lower than its box,
        // which leaves a margin of 30 at each side and 10 above and below.
        launcher.msgField = Ui.Label(box.Owner, "Text", MiniGameController.DefaultMessage, Vector2.Zero,
            L.ComposerMessageSize - new Vector2(60, 20), L.ComposerMessageTextSize, Palette.Ink, FontFace.Body, TextAlign.Left);
        // Lies in the middle of the message box, apart from the spinner near the Send button that
        // is stored in loading.
        launcher.msgLoading = Spinner(box.Owner, "MsgLoading", Vector2.Zero, L.ComposerSpinnerSize);

        // Empty at first; the launcher holds this label as errorMsg and can write the status into
        // it.
        launcher.errorMsg = Ui.Label(window, "Status", "", L.ComposerStatusPosition, L.ComposerStatusSize, L.HeadingSize * 0.8f,
            Palette.Purple, FontFace.Title, TextAlign.Left);

        // The handler is added separately because the button is also needed afterwards, for its
        // caption and for the launcher's sendBtn.
        var send = MainKit.PictureButton(window, "BtnSend", L.ComposerSendPosition, L.ComposerSendSize, "UI/btn_send");
        send.OnClick.Add(launcher.sendEmailPress);
        // The button's first text is its label: "Send", or "Sending" while the invitation goes out.
        MainKit.Caption(send.Owner, MiniGameController.SendLabel);
        launcher.sendBtn = send;
        launcher.loading = Spinner(window, "Loading", L.ComposerLoadingPosition, L.ComposerSpinnerSize);
        launcher.sentSound = Assets.Clip(ShellResources.EmailSentSound);
        // The launcher gets the modal's root, not the inner window, so switching it acts on the
        // whole modal.
        launcher.email = root;
    }

    /// <summary>
    /// "ConfirmModal": a two-page pager ("Panel", its pages in "Panel/ScrollPanel") that first asks whether to
    /// leave the app and then offers the stores on the page "Market"; dots under it show the page.
    /// </summary>
    public static void BuildStoreConfirmation(MainKit kit)
    {
        var root = kit.Modal(P.StoreConfirmation, "Common/modal_store", out var window, L.StoreWindowSize, L.PageDim);
        MainKit.CloseButton(window, () => kit.Registry.ShowConfirmModal(false), L.StoreClosePosition);

        // The pager hangs from the modal's root beside the window, not inside it, so its position
        // is measured from the root. Its name is the last segment of the P.StorePager path, and
        // the pages below follow the same rule, so that lookups by path still match.
        var panel = Ui.Node(root, Ui.Leaf(P.StorePager), L.StorePagerPosition, L.StorePagerSize);
        panel.Add<Image>().Color = Palette.Invisible; // takes the two-finger drags
        panel.Add<ClipContainer>();
        var pages = new ScreenObject(Ui.Leaf(P.StorePages), panel);
        // The anchors centre the container across the panel and stretch it over the panel's full
        // height.
        pages.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));

        // The question page is created before the market page, which gives the order ask first,
        // stores second.
        var ask = Page(pages, "Confirm");
        // Has no picture yet; the film card keeps this image and gets the poster when a film is
        // chosen.
        var poster = Ui.Picture(ask, "Poster", null, L.StoreAskPosterPosition, L.StorePosterSize);
        poster.RaycastTarget = false;
        MainKit.Heading(ask, "Question", "Do you want to leave the app?", L.StoreAskQuestionPosition, L.StoreAskTextSize.X);
        var title = MainKit.Body(ask, "Film", "", L.StoreAskFilmPosition, L.StoreAskTextSize);
        MainKit.Body(ask, "Explanation", "The store's page opens in your web browser.", L.StoreAskExplanationPosition,
            L.StoreAskTextSize);
        // Yes only calls the links controller, and the handler is taken here, so kit.Video must
        // already be set.
        MainKit.Button(ask, "BtnYes", L.StoreAskYesPosition, L.PillButtonSize, kit.Video.OnClickYes, "UI/button_orange", "Yes, go on");

        var storePage = Page(pages, Ui.Leaf(P.Market));
        MainKit.Heading(storePage, "Heading", "Choose a store", L.StoreMarketHeadingPosition, L.StoreMarketTextWidth);
        MainKit.Body(storePage, "Hint", "Tap a store to find the film.", L.StoreMarketHintPosition,
            new Vector2(L.StoreMarketTextWidth, 100));
        // The two slots come from VideoUI, so the starting places of the icons are shared with the
        // links controller.
        StoreIcon(storePage, Ui.Leaf(P.ITunesIcon), "Common/store_itunes", "iTunes", VideoUI.UpperSlot);
        StoreIcon(storePage, Ui.Leaf(P.AmazonIcon), "Common/store_amazon", "Amazon", VideoUI.LowerSlot);
        var marketPoster = Ui.Picture(storePage, "Poster", null, L.StoreMarketPosterPosition, L.StorePosterSize);
        marketPoster.RaycastTarget = false;
        // Joins the posters of both pages and the film's title in one component, so that a single
        // Show call from the Share tab updates them together.
        kit.FilmCard = root.Add(new FilmCard { poster = poster, marketPoster = marketPoster, title = title });

        var dots = Ui.Node(window, "PageDots", L.StoreDotsPosition, new Vector2(2 * L.StoreDotSpacing, L.StoreDotSpacing));
        // Two dots for the two pages, centred on the row: i = 0 gives -0.5 and i = 1 gives 0.5 of
        // the spacing. A further page needs a further dot and a new offset.
        for (var i = 0; i < 2; i++)
            Ui.Picture(dots, "Dot" + i, "UI/page_dot", new Vector2((i - 0.5f) * L.StoreDotSpacing, 0), Vector2.One * 44).RaycastTarget = false;

        // Before the scroll area: it switches the area on for two fingers before the area hears of a drag.
        var pager = panel.Add(new ModalManager
        {
            unselectedPage = Assets.Picture("UI/page_dot"),
            selectedPage = Assets.Picture("UI/page_dot_active"),
            pageSelectionIcons = dots,
        });
        panel.Add(new ScrollArea { Content = pages, Horizontal = true, Vertical = false, Inertia = false });
        // Both get the same pager instance, so the links controller and the registry act on one
        // shared page state.
        kit.Video._modal = pager;
        kit.Registry._mm = pager;
    }

    private static ScreenObject Page(ScreenObject pages, string name)
    {
        // The page is as large as the pager, so one page fills the clipped view. No position is
        // set here.
        var page = new ScreenObject(name, pages) { SizeDelta = L.StorePagerSize };
        return page;
    }

    /// <summary>A store's icon button with the store's name beside it; the links controller wires its taps.</summary>
    private static void StoreIcon(ScreenObject page, string name, string picture, string label, Vector3 slot)
    {
        var icon = MainKit.PictureButton(page, name, Vector2.Zero, L.StoreIconSize, picture).Owner;
        // The slot is a Vector3 local position, so it is set after the button has been created at
        // zero.
        icon.LocalPosition = slot;
        Ui.Label(icon, "Label", label, L.StoreIconLabelPosition, L.StoreIconLabelSize, L.HeadingSize, Palette.Ink,
            FontFace.Title, TextAlign.Left);
    }

    /// <summary>A labelled text field with its required mark under the label, hidden until needed.</summary>
    private static (TextInput Field, Text Mark) Field(ScreenObject window, string name, string label, string hint, float y, int limit)
    {
        FieldLabel(window, name + "Label", label, y);
        // Shares the row's y with the label and the frame, each with its own offset, so moving a
        // row means changing only its entry in ComposerRowY.
        var mark = Ui.Label(window, name + "Required", "Please fill this in", new Vector2(L.ComposerLabelX, y + L.ComposerMarkDy),
            L.ComposerMarkSize, L.ComposerMarkTextSize, Palette.Berry, FontFace.Title, TextAlign.Right);

        var frame = Ui.Picture(window, name, "UI/input_field", new Vector2(L.ComposerFieldX, y), L.ComposerFieldSize,
            preserveAspect: false);
        // Takes 35 off each side and 5 off the top and bottom of the frame. Text and placeholder
        // share this size and position, so the hint sits just where the typed text appears.
        var inner = L.ComposerFieldSize - new Vector2(70, 10);
        var input = frame.Owner.Add(new TextInput
        {
            CharacterLimit = limit,
            TextComponent = Ui.Label(frame.Owner, "Text", "", Vector2.Zero, inner, L.ComposerFieldTextSize, Palette.Ink,
                FontFace.Body, TextAlign.Left),
            Placeholder = Ui.Label(frame.Owner, "Placeholder", hint, Vector2.Zero, inner, L.ComposerFieldTextSize,
                Palette.Ink.WithAlpha(0.4f), FontFace.Body, TextAlign.Left),
        });
        frame.Owner.Add<TapSound>();
        // The caller stores the pair in the launcher, the input to read and the mark to show or
        // hide.
        return (input, mark);
    }

    /// <summary>
    /// The label is right-aligned and shifted from the row's y by ComposerLabelDy; the message row
    /// uses it too, though it has no input field.
    /// </summary>
    private static void FieldLabel(ScreenObject window, string name, string label, float y) =>
        Ui.Label(window, name, label, new Vector2(L.ComposerLabelX, y + L.ComposerLabelDy), L.ComposerLabelSize,
            L.BodySize, Palette.Ink, FontFace.Title, TextAlign.Right);

    private static Image Spinner(ScreenObject parent, string name, Vector2 position, Vector2 size)
    {
        // Ignores taps, so a spinner lying over other parts doesn't block them. The image is
        // returned so that the launcher can hold on to it.
        var spinner = Ui.Picture(parent, name, "UI/spinner", position, size);
        spinner.RaycastTarget = false;
        spinner.Owner.Add<Spin>();
        return spinner;
    }
}
