namespace Corvane.Game.Shop;

/// <summary>A slot of the hero shown in the side panel. The panel binds it to that hero, so it trades like any other.</summary>
public sealed class SidetooltipPartyItem : PartyItem;
