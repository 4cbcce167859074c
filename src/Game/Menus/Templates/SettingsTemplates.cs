/*
 * The windows behind the options are built here: sound, language, notices, credits, privacy, terms
 * and the list of characters' skills. Where a window has a controller, its builder creates that
 * first, has the row helpers fill its fields through out parameters, and then binds the controls
 * to its methods. Notices and SkillCard are templates, while the other windows are built directly
 * by their methods. Consent differs in that it fills the fields of a PopupCanvas passed in by the
 * caller and is opened by an animator's trigger.
 */
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The small windows that the popup and the options tab lead to.</summary>
public static class SettingsTemplates
{
    /// <summary>
    /// Shared by the sound channels, the notices and the character list, so that their panels line
    /// up. SwitchRow derives its own narrower width from it.
    /// </summary>
    const float RowWidth = 560;

    public static readonly Template<SettingNoticeWindow> Notices = new(nameof(SettingNoticeWindow), BuildNotices);

    /// <summary>
    /// Named after the field and not after its type, unlike Notices. Characters hands it to its
    /// window as the template for a card.
    /// </summary>
    public static readonly Template<UnitDataInject> SkillCard = new(nameof(SkillCard), BuildSkillCard);

    public static Node Sound()
    {
        var window = new SoundWindow();
        var root = Modal(
            Titled("options.Sound"),
            out var modal,
            Channel("icon_music", "options.Music", out window.toggleMusic, out window.sldMusicVolume),
            Channel("icon_sound", "options.Effects", out window.toggleSound, out window.sldSoundVolume),
            Buttons.Purple("options.Restore", out window.RestoreButton).OnClick(window.OnRestoreDefaultVolume)
        );
        // Binding has to wait until Modal's arguments have been evaluated, because the out
        // parameters of Channel fill these fields.
        window.toggleMusic.GetToggle()!.Changed.Bind(window.OnToggleMusic);
        window.toggleSound.GetToggle()!.Changed.Bind(window.OnToggleSound);
        window.sldMusicVolume.Changed.Bind(window.OnChangeMusicVolume);
        window.sldSoundVolume.Changed.Bind(window.OnChangeSoundVolume);
        // The controller goes on the inner modal node that Modal gave out, not on the root as in
        // the other windows here.
        modal.Add(window);
        return root.Named(nameof(SoundWindow));

        // One channel is a switch with a slider below it, and both controls go straight into the
        // controller's fields.
        static Node Channel(string icon, string textId, out ToggleDependencies off, out Slider volume) =>
            Inset(SwitchRow(icon, textId, out off), SliderBar(out volume).Wide()).Gap(4).Width(RowWidth);
    }

    public static Node Language()
    {
        var window = new LanguageWindow();
        return Modal(
                Titled("options.Language"),
                out _,
                Choose("日本語", "JAJP", FileTagKind.none, out window.jajp),
                Choose("English", "ENUS", FileTagKind.enus, out window.enus),
                Choose("简体中文", "ZHCN", FileTagKind.zhcn, out window.zhcn),
                Choose("繁體中文", "ZHTW", FileTagKind.zhtw, out window.zhtw),
                Caption("options.LanguageNote")
            )
            .Named(nameof(LanguageWindow))
            .Having(window);

        // The tag names the pill and is passed to ChangeLanguage, while the language kind chooses
        // how the name is set and which pill is marked. If the current language is enus, the
        // English pill is green and the other three are purple. The hue is chosen while building,
        // so an existing window does not recolour itself.
        static Node Choose(string name, string tag, FileTagKind language, out ButtonDependencies? field)
        {
            var lettering = Buttons.Lettering("").Set<LocaleTextInject>(text => text.SetText(name, language));
            var hue = language == LocaleTextView.Language ? Hue.Green : Hue.Purple;
            // A lambda cannot capture an out parameter, so the button is kept in a local for the
            // click handler and then copied to the field.
            var pill = Buttons.Pill(hue, lettering).Named(tag).Width(400).Ref(out ButtonDependencies button);
            field = button;
            return pill.Closing().OnClick(() => button.ChangeLanguage(tag));
        }
    }

    public static Node Credits() =>
        Modal(Titled("options.Credits"), out _, TermsParts.Scroll("options.CreditsBody", Anchor.Top)).Named("Credits");

    public static Node Privacy() =>
        Modal(Titled("options.Privacy"), out _, TermsParts.Scroll("options.PrivacyBody")).Named("Privacy");

    /// <summary>
    /// The text component is discarded here because no controller changes it, whereas Consent
    /// passes it on to the popup.
    /// </summary>
    public static Node Terms() => Modal(Titled(TermsParts.TitleId), out _, TermsParts.Text(out _)).Named("Terms");

    /// <summary>The terms as the controller asks for them, by an animator's trigger.</summary>
    public static Node Consent(PopupCanvas popup)
    {
        var root = Modal(
            TermsParts.TitleId,
            out _,
            TermsParts.Text(out popup.eulaLTI),
            Buttons.Purple("terms.Japanese", out popup.TermofServiceLangChange).Small(),
            TermsParts.Consent(out popup.TermofServiceCheck, out popup.TermofServiceAccept)
        );
        var machine = root.Require<ModalMachine>();
        // The modal's own close button is handed to the popup, so the controller can work with it
        // without knowing how the window is built.
        popup.TermofServiceClose = machine.CloseButton;
        popup.TermofServiceAccept.Node.Closing();
        var animator = root.Add<Animator>();
        // Rest does nothing, which keeps the window shut until the trigger is fired.
        animator.State("Rest");
        // A clip of no length whose one action opens the modal. It turns the controller's
        // animation trigger into a call of Open.
        animator.State("Ask", new Clip(0).At(0, machine.Open));
        animator.OnAny(nameof(AnimeTrigger.TrgWindow), "Ask");
        // The assignment is also an expression: the same OneShotAnimator is stored in the popup
        // and attached to the root.
        return root.Named("Consent").Having(popup.PrivacyPolicyAndTermofService = new OneShotAnimator());
    }

    public static Node Characters(out CharaCheckWindow window)
    {
        // The window gets both the template of a card and the list that is to hold the cards; no
        // card is built here.
        window = new CharaCheckWindow { skillWindowTemplate = SkillCard };
        var list = ScrollList(out window.skillWindowListTop).Backed("panel_inset").Size(RowWidth, 700);
        return Modal(Titled("options.Characters"), out _, list).Named(nameof(CharaCheckWindow)).Having(window);
    }

    static Node BuildSkillCard()
    {
        var card = new UnitDataInject();
        // Two pictures lie on each other: the block's body behind, which is set later from the
        // card's position, and blockImage in front, which belongs to the controller.
        var emblem = Slot(out Image block, 56).With(Slot(out card.blockImage, 56)).Pinned(Anchor.BottomRight, -10, 12);
        // The position among the siblings is not settled while the card is being built, so the
        // body is looked up in a frame callback. Once a picture is found, ??= keeps it, and moving
        // the card afterwards does not change it. The list must therefore hold the cards in the
        // order of Block.Color from the start: the first card has index 0 and takes the colour
        // with the value 0.
        return Card(
                Slot(out card.unitImage, 116).With(emblem),
                Column(
                        Label(out card.unitNameLTI).Aligned(Anchor.Left).Wide(),
                        Caption("").Aligned(Anchor.Left).Wide().Ref(out card.unitSkillDescriptionLTI)
                    )
                    .Gap(2)
                    .Width(350)
            )
            .Having(card)
            // The cards stand in the order of the colours that they were dealt.
            .Also(node => node.EveryFrame(() => block.Picture ??= BoardLook.BodyOf((Block.Color)node.SiblingIndex)));
    }

    static Node BuildNotices()
    {
        var window = new SettingNoticeWindow();
        var root = Modal(
            Titled("options.Notices"),
            out _,
            Inset(
                    SwitchRow("icon_heart", "options.NoticeHearts", out window.toggleLife),
                    SwitchRow("icon_mail", "options.NoticeFriends", out window.toggleFrend),
                    SwitchRow("icon_trophy", "options.NoticeEvents", out window.toggleEvent)
                )
                .Width(RowWidth),
            Caption("options.NoticeNote")
        );
        // As in Sound, the handlers can be bound only after SwitchRow has filled the fields.
        window.toggleLife.GetToggle()!.Changed.Bind(window.OnToggleLife);
        window.toggleFrend.GetToggle()!.Changed.Bind(window.OnToggleFrend);
        window.toggleEvent.GetToggle()!.Changed.Bind(window.OnToggleEvent);
        var machine = root.Require<ModalMachine>();
        // InitUIValue runs at each opening and not while building, so the switches are refreshed
        // whenever the window is shown again.
        machine.Opened.Bind(window.InitUIValue);
        // It opens from the options tab, where no closing popup saves for it.
        machine.Closed.Bind(PlayerDataManager.Save);
        return root.Having(window);
    }

    /// <summary>The picture of a setting. A white glyph gets a plate, or it would be lost on paper.</summary>
    public static Node Emblem(string icon, float size) =>
        icon is "icon_music" or "icon_sound" or "icon_gear"
            ? Icon("button_round_purple", size).With(Icon(icon, size * 0.62f).At(0, size * 0.06f))
            : Icon(icon, size);

    /// <summary>
    /// The row is 560 - 48 = 512 wide, which leaves a margin inside a panel of RowWidth. The label
    /// starts from no width and takes what the emblem and the switch leave over.
    /// </summary>
    static Node SwitchRow(string icon, string textId, out ToggleDependencies off) =>
        Row(Emblem(icon, 60), Label(textId, 30).Aligned(Anchor.Left).Size(0, 56).Wide(), OffSwitch(out off))
            .Width(RowWidth - 48);

    static WindowStyle Titled(string titleId) => new(titleId) { Hue = Hue.Purple };
}
