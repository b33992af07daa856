#pragma warning disable IDE0161
namespace Corvane.Game.Combat { public static class CombatArea; }
namespace Corvane.Game.Controls { public static class ControlsArea; }
namespace Corvane.Game.Core { public static class CoreArea; }
namespace Corvane.Game.Duels { public static class DuelsArea; }
namespace Corvane.Game.Fights { public static class FightsArea; }
namespace Corvane.Game.Heroes { public static class HeroesArea; }
namespace Corvane.Game.Items { public static class ItemsArea; }
namespace Corvane.Game.Library { public static class LibraryArea; }
namespace Corvane.Game.Party { public static class PartyArea; }
namespace Corvane.Game.Progression { public static class ProgressionArea; }
namespace Corvane.Game.Run { public static class RunArea; }
namespace Corvane.Game.Saves { public static class SavesArea; }
namespace Corvane.Game.Screens { public static class ScreensArea; }
namespace Corvane.Game.Shop { public static class ShopArea; }
