using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Shop.Cards;

/// <summary>A pack of skips.</summary>
public sealed class SkipsShopCard() : HelpShopCard(DialogIDs.SkipsShopDialog, SoundItem.Shop_Skip_Buy);
