using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The pieces that the character screens share.</summary>
public static class UnitParts
{
    /// <summary>Drawn digits of this height match the lettering of a button.</summary>
    public const float PriceHeight = 38;

    public static int DeckSize => MasterManager.Instance.generalSettings.UnitFixNum;

    /// <summary>A character on a plate of its colour, or an empty socket. It sleeps until it is the player's.</summary>
    public static Node Portrait(UnitDataInject unit, float size, Func<bool>? isAwake = null)
    {
        var socket = Icon("plate_socket", size * 0.9f).Faded(0.6f);
        var face = Slot(out Image picture, size * 0.74f).At(0, size * 0.02f);
        var plate = Slot(out Image colour, size * 1.08f).With(face);
        var hop = new Clip(Theme.PopSeconds).Scale(plate, 0.6f, 1, Ease.OutBack);
        var portrait = Box(socket, plate).Named("Portrait").Size(size);
        unit.unitImage = picture;

        var machine = portrait.AddMachine();
        machine.State(FsmStates.Idle);
        machine.State("Arriving").Play(hop).Exit(() => hop.Sample(hop.Duration)).Then(FsmStates.Idle);
        machine.Follow(() => (Master: unit.GetUnitMaster(), IsAwake: isAwake?.Invoke() ?? true), Show);
        return portrait;

        void Show((UnitMaster? Master, bool IsAwake) now)
        {
            plate.SetActive(now.Master is not null);
            socket.SetActive(now.Master is null);
            if (now.Master is not { } master)
                return;
            colour.Picture = BoardLook.PlateOf(now.IsAwake ? master.color : Block.Color.Colorless);
            picture.Picture = master.GetSprite(now.IsAwake, 0) ?? picture.Picture;
            machine.GoTo("Arriving");
        }
    }

    /// <summary>A button for each slot of the deck, in as many columns as the width that it is given holds.</summary>
    public static Node DeckSlots(out UnitDataInject[] slots, float size, Func<Node, Node> wire)
    {
        slots = [.. Enumerable.Range(0, DeckSize).Select(_ => new UnitDataInject())];
        return Grid(
                0,
                size,
                size,
                [.. slots.Select(slot => wire(Buttons.Of(Portrait(slot, size)).Named("DeckSlot").Having(slot)))]
            )
            .Gap(8);
    }

    /// <summary>Makes a button that carries a character open that character's window.</summary>
    public static Node OpeningDetail(this Node button)
    {
        var click = new UnitClickInject
        {
            button = button.Require<Button>(),
            targetUnit = button.Require<UnitDataInject>(),
        };
        return button.Having(click).OnClick(() => click.SetClickUnitId()).Opening<ChrInfoWindow>();
    }

    public static Node Name(UnitDataInject unit, float size) => Label(out unit.unitNameLTI, size);

    public static Node GoldPrice(out Number price) =>
        Row(Icon("icon_coin_gold", 52), Digits(out price, PriceHeight)).Gap(8);

    /// <summary>The green tick of whatever is in use.</summary>
    public static Node Tick(float size = 52) =>
        Icon("icon_check", size).Named("Tick").Pinned(Anchor.TopRight, -size * 0.44f, -size * 0.44f).PopsIn().Hidden();

    /// <summary>A heading at the left of a panel, and buttons at its right.</summary>
    public static Node Heading(string textId, params ReadOnlySpan<Node> buttons) =>
        Row(Label(textId, 34).OneLine().Aligned(Anchor.Left).Size(0, 60).Wide())
            .With(buttons)
            .Gap(10)
            .Padded(10, 0, 0, 0)
            .Wide();

    public static Node IconPill(Hue hue, string icon, string textId) =>
        Buttons.Pill(hue, Icon(icon, 44), Buttons.Lettering(textId)).Named(textId).Small();

    public static Node Cancel() => Buttons.Pill(Hue.Purple, "ui.Kit_Cancel").Sounding(Theme.CancelSound).Closing();

    /// <summary>The balance of one purse, for a window that spends from it.</summary>
    public static Node Balance(bool own)
    {
        var purse = new CoinInject { noMirelCoin = own, normalTextColor = Theme.Ink };
        var coin = Icon(own ? "icon_coin_silver" : "icon_coin_gold", 40);
        return Row(Caption("map.Buy_Purse"), coin, Label(out purse.coinText)).Gap(8).Having(purse);
    }

    /// <summary>Shows the experience that a machine is given; at the top level, a full gauge.</summary>
    public static void ShowExperience(this GaugeView gauge, StateMachine machine, bool atOnce)
    {
        if (machine.Get<int>(FsmVars.Input_ChrLevelNow) < Unit.LevelMax)
        {
            gauge.Show(machine.Get<int>(FsmVars.Input_ChrEXPNow), machine.Get<int>(FsmVars.Input_ChrEXPMax), atOnce);
            return;
        }
        gauge.Show(1, atOnce);
        gauge.Count?.Content = PlayerDataManager.Instance.GetLocaleTextText("chara.Max")?.mainText ?? "";
    }
}
