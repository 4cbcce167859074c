/*
 * Names the bits of the button masks and offers two yes-or-no properties for each name. The Edge
 * properties go through WentDown to the mask Cntx.Edge, the Free properties through WentUp to
 * Cntx.Free. Nothing is stored here: every read tests the mask as it stands at that moment, so two
 * reads agree only as long as the mask has not changed between them. A new button needs a flag and
 * one property in each group.
 */
using System;

namespace Tamber;

public sealed partial class Ctrl
{
    /// <summary>The buttons: digital and analogue direction groups, left and right, then shoulders and commands.</summary>
    [Flags]
    public enum Trg : uint
    {
        TrgDLu = 1 << 0,
        TrgDLr = 1 << 1,
        /// <summary>
        /// The numbering steps from bit 1 to bit 3, so this is 8, and 4 has no name. Take a bit
        /// from its flag and not from its place in the list.
        /// </summary>
        TrgDLd = 1 << 3,
        TrgDLl = 1 << 4,
        TrgDRu = 1 << 5,
        TrgDRr = 1 << 6,
        TrgDRd = 1 << 7,
        TrgDRl = 1 << 8,
        TrgALu = 1 << 9,
        TrgALr = 1 << 10,
        TrgALd = 1 << 11,
        TrgALl = 1 << 12,
        TrgARu = 1 << 13,
        TrgARr = 1 << 14,
        TrgARd = 1 << 15,
        TrgARl = 1 << 16,
        TrgL1 = 1 << 17,
        TrgL2 = 1 << 18,
        TrgL3 = 1 << 19,
        TrgL4 = 1 << 20,
        TrgR1 = 1 << 21,
        TrgR2 = 1 << 22,
        TrgR3 = 1 << 23,
        TrgR4 = 1 << 24,
        TrgSelect = 1 << 25,
        TrgStart = 1 << 26,
        TrgEnter = 1 << 27,
        /// <summary>
        /// The highest named bit, 0x10000000. Bits 29 and 30 could be added in the same way, but 1
        /// &lt;&lt; 31 is a negative int constant that does not convert to uint; it would have to
        /// be written 1u &lt;&lt; 31.
        /// </summary>
        TrgCancel = 1 << 28,
        /// <summary>
        /// The four plain directions are second names for the digital left group and add no bits.
        /// TrgUp equals TrgDLu, so a mask cannot tell them apart, and turning such a value into
        /// text may give either name.
        /// </summary>
        TrgUp = TrgDLu,
        TrgRight = TrgDLr,
        TrgDown = TrgDLd,
        TrgLeft = TrgDLl,
    }

    /// <summary>
    /// True while the button's bit is set in the Edge mask. Reading does not clear the bit, so
    /// several callers can see the same press.
    /// </summary>
    public static bool EdgeDLu => WentDown(Trg.TrgDLu);
    public static bool EdgeDLr => WentDown(Trg.TrgDLr);
    public static bool EdgeDLd => WentDown(Trg.TrgDLd);
    public static bool EdgeDLl => WentDown(Trg.TrgDLl);
    public static bool EdgeDRu => WentDown(Trg.TrgDRu);
    public static bool EdgeDRr => WentDown(Trg.TrgDRr);
    public static bool EdgeDRd => WentDown(Trg.TrgDRd);
    public static bool EdgeDRl => WentDown(Trg.TrgDRl);
    public static bool EdgeALu => WentDown(Trg.TrgALu);
    public static bool EdgeALr => WentDown(Trg.TrgALr);
    public static bool EdgeALd => WentDown(Trg.TrgALd);
    public static bool EdgeALl => WentDown(Trg.TrgALl);
    public static bool EdgeARu => WentDown(Trg.TrgARu);
    public static bool EdgeARr => WentDown(Trg.TrgARr);
    public static bool EdgeARd => WentDown(Trg.TrgARd);
    public static bool EdgeARl => WentDown(Trg.TrgARl);
    public static bool EdgeL1 => WentDown(Trg.TrgL1);
    public static bool EdgeL2 => WentDown(Trg.TrgL2);
    public static bool EdgeL3 => WentDown(Trg.TrgL3);
    public static bool EdgeL4 => WentDown(Trg.TrgL4);
    public static bool EdgeR1 => WentDown(Trg.TrgR1);
    public static bool EdgeR2 => WentDown(Trg.TrgR2);
    public static bool EdgeR3 => WentDown(Trg.TrgR3);
    public static bool EdgeR4 => WentDown(Trg.TrgR4);
    public static bool EdgeSelect => WentDown(Trg.TrgSelect);
    public static bool EdgeStart => WentDown(Trg.TrgStart);
    public static bool EdgeEnter => WentDown(Trg.TrgEnter);
    public static bool EdgeCancel => WentDown(Trg.TrgCancel);
    /// <summary>
    /// Same bits as the digital left group, so EdgeUp gives the same answer as EdgeDLu for the same
    /// mask.
    /// </summary>
    public static bool EdgeUp => WentDown(Trg.TrgUp);
    public static bool EdgeRight => WentDown(Trg.TrgRight);
    public static bool EdgeDown => WentDown(Trg.TrgDown);
    public static bool EdgeLeft => WentDown(Trg.TrgLeft);

    /// <summary>
    /// The counterparts for release. They read a mask of their own and are not the negation of the
    /// Edge properties: for a button that is in neither mask, both are false.
    /// </summary>
    public static bool FreeDLu => WentUp(Trg.TrgDLu);
    public static bool FreeDLr => WentUp(Trg.TrgDLr);
    public static bool FreeDLd => WentUp(Trg.TrgDLd);
    public static bool FreeDLl => WentUp(Trg.TrgDLl);
    public static bool FreeDRu => WentUp(Trg.TrgDRu);
    public static bool FreeDRr => WentUp(Trg.TrgDRr);
    public static bool FreeDRd => WentUp(Trg.TrgDRd);
    public static bool FreeDRl => WentUp(Trg.TrgDRl);
    public static bool FreeALu => WentUp(Trg.TrgALu);
    public static bool FreeALr => WentUp(Trg.TrgALr);
    public static bool FreeALd => WentUp(Trg.TrgALd);
    public static bool FreeALl => WentUp(Trg.TrgALl);
    public static bool FreeARu => WentUp(Trg.TrgARu);
    public static bool FreeARr => WentUp(Trg.TrgARr);
    public static bool FreeARd => WentUp(Trg.TrgARd);
    public static bool FreeARl => WentUp(Trg.TrgARl);
    public static bool FreeL1 => WentUp(Trg.TrgL1);
    public static bool FreeL2 => WentUp(Trg.TrgL2);
    public static bool FreeL3 => WentUp(Trg.TrgL3);
    public static bool FreeL4 => WentUp(Trg.TrgL4);
    public static bool FreeR1 => WentUp(Trg.TrgR1);
    public static bool FreeR2 => WentUp(Trg.TrgR2);
    public static bool FreeR3 => WentUp(Trg.TrgR3);
    public static bool FreeR4 => WentUp(Trg.TrgR4);
    public static bool FreeSelect => WentUp(Trg.TrgSelect);
    public static bool FreeStart => WentUp(Trg.TrgStart);
    public static bool FreeEnter => WentUp(Trg.TrgEnter);
    public static bool FreeCancel => WentUp(Trg.TrgCancel);
    /// <summary>
    /// Again aliases: FreeUp tests the same bit as FreeDLu.
    /// </summary>
    public static bool FreeUp => WentUp(Trg.TrgUp);
    public static bool FreeRight => WentUp(Trg.TrgRight);
    public static bool FreeDown => WentUp(Trg.TrgDown);
    public static bool FreeLeft => WentUp(Trg.TrgLeft);

    /// <summary>
    /// With an Edge mask of 0x21, bits 0 and 5 are set: TrgDRu (0x20) gives true and TrgDLr (0x02)
    /// gives false. Flags combined with | would give true as soon as any one of them is set, not
    /// only when all are.
    /// </summary>
    static bool WentDown(Trg button) => (Cntx.Edge & (uint)button) != 0;

    /// <summary>
    /// The same test on the Free mask, so combined flags again match on any single bit.
    /// </summary>
    static bool WentUp(Trg button) => (Cntx.Free & (uint)button) != 0;
}
