using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Shop.Cards;

/// <summary>A pack of hints.</summary>
public sealed class HintsShopCard() : HelpShopCard(DialogIDs.HintsShopDialog, SoundItem.Shop_Hint_Buy);
