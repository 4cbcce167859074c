/*
 * Fills one result card from a deck unit and its stored record. Setup hands the experience numbers
 * to one gateway and, if StandingOf finds a special case, an event to the other. A null unit only
 * hides the picture, so the level text and both gateways keep what they had.
 */
using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>One unit of the deck on the result screen, and the experience that the new stars give it.</summary>
public sealed class ExpCardWindow : Component
{
    public Image imgCharacter = null!;
    public Text txtLevel = null!;
    public FsmGateway gwState = null!;
    public FsmGateway gwManager = null!;

    public UnitMaster? unitMaster { get; private set; }

    public void Setup(UnitMaster? unitMaster, int newStar)
    {
        this.unitMaster = unitMaster;
        imgCharacter.Enabled = unitMaster is not null;
        if (unitMaster is null)
            return;

        imgCharacter.Picture = DataAssetLoader.GetNormaSprite(unitMaster);
        var info = PlayerDataManager.Instance.GetUnitInfo(unitMaster.guid) ?? new UnitInfo();
        gwManager.SetIntValue(FsmVars.input_StarExpMax, info.levelExpMax);
        gwManager.SetIntValue(FsmVars.input_StarExpNow, info.levelExpNow);
        gwManager.SetIntValue(FsmVars.input_StarGet, newStar);
        if (StandingOf(info, newStar) is { } standing)
            gwState.SendEvent(standing);
        txtLevel.Content = info.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The order decides: a unit that is not owned gets DONTHAVE whatever its numbers. With 8 of 10
    /// points, 3 new stars make 11 and give LEVELUP; 1 makes 9 and, below the top level, gives
    /// null, so no event is sent.
    /// </summary>
    static FsmEvents? StandingOf(UnitInfo info, int newStar) =>
        !info.have ? FsmEvents.DONTHAVE
        : newStar + info.levelExpNow >= info.levelExpMax ? FsmEvents.LEVELUP
        : info.isLevelMax ? FsmEvents.LEVELMAX
        : null;
}
