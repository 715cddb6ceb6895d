/*
 * Collects fixed values by subject in nested static classes, of which IsoLayer alone has methods.
 * Numbers and strings are constants, copied into their users at compile time, while vectors,
 * insets and colours are static fields filled at run time in the order they are written. IsoLayer
 * turns each layer name into an id through Resolve, which first declares the whole list to the
 * engine with Define. An id can therefore be read before the application has called Define itself.
 */
namespace KJGame.Stage;

/// <summary>The sizes, orders and colours that the interface and the battle field's views share.</summary>
public static class VeyraInternalConstants
{
    /// <summary>The screen that everything is laid out for.</summary>
    public static class Screen
    {
        public const int DesignPPU = 100;
        public const int DesignDPI = 160;

        public static readonly Vector2 DesignResolution = new(1920, 1080);
    }

    /// <summary>How far the pointer moves before a press becomes a drag.</summary>
    public static class Input
    {
        /// <summary>
        /// A pointer that has moved 14 pixels is past the home threshold but still short of the
        /// attack one, which forgives a less steady press.
        /// </summary>
        public const int HomeDragThresholdPx = 10;
        public const int AttackDragThresholdPx = 18;
    }

    /// <summary>The stock sizes of dialogs and popups.</summary>
    public static class Dialog
    {
        public static readonly Vector2 DefaultWinSize = new(1414, 992);
        public static readonly Vector2 AlertWinSize = new(1152, 648);
        public static readonly Vector2 SquareWinSize = new(992, 992);
        public static readonly Vector2 DefaultWinSizePercentage = new(72, 92);
        /// <summary>
        /// Parts of a hundred, not fractions. They match AlertWinSize on the design resolution,
        /// where 1152 of 1920 and 648 of 1080 are both 60 percent. Neither is computed from the
        /// other, so change them together.
        /// </summary>
        public static readonly Vector2 AlertWinSizePercentage = new(60, 60);
        public static readonly Vector2 DefaultPopupPivot = new(0.085f, 1);
        public static readonly Vector2 DefaultPopupSize = new(480, 162);
        /// <summary>
        /// Matches DefaultPopupSize on the design resolution: 480 of 1920 is 25 percent and 162 of
        /// 1080 is 15.
        /// </summary>
        public static readonly Vector2 DefaultPopupSizePercentage = new(25, 15);
        public static readonly Insets PopupBubbleUpPadding = new(40, 60, 40, 20);
        public static readonly Insets PopupBubbleDownPadding = new(40, 20, 40, 60);
    }

    /// <summary>Constants of the screen-space interface.</summary>
    public static class UI
    {
        /// <summary>The bands of canvas sorting orders, back to front.</summary>
        public static class SceneSortingOrder
        {
            /// <summary>
            /// The bands lie 100 apart, so a canvas can be raised within its band, say to 1150 for
            /// one above other dialogs, and stay below the next. An offset of 100 or more would
            /// reach into that next band.
            /// </summary>
            public const int UI = 1000;
            public const int Dialog = 1100;
            public const int Instructor = 1200;
            public const int EffectsUI = 1300;
            public const int AlertTexts = 1400;
            public const int Transition = 1500;
            public const int DebugMenu = 1600;
            public const int WifiSignal = 1700;
        }
    }

    /// <summary>The sorting layers of the world, back to front, by name and by id.</summary>
    public static class IsoLayer
    {
        public const short OrderLayerMax = 32667;

        /// <summary>
        /// A new layer needs a name here, an id below and a place in the list in Define. That list
        /// sets the order of the layers, not the order of these lines.
        /// </summary>
        public const string BackgroundStr = "background";
        public const string TileBaseStr = "tile-base";
        public const string FloorBaseStr = "floor-base";
        public const string ShadowBaseStr = "shadow-base";
        public const string RangeBaseStr = "range-base";
        public const string PlacedObjectArrowsStr = "placed-object-arrows";
        public const string GroundStr = "ground";
        public const string ObjectsStr = "objects";
        public const string TopStr = "top";
        public const string UnplacedObjectFloorStr = "unplaced-object-floor";
        public const string UnplacedObjectArrowsStr = "unplaced-object-arrows";
        public const string UnplacedObjectStr = "unplaced-object";
        public const string WorldUIStr = "world-ui";

        /// <summary>
        /// The initialisers run together before the first read of any id, and each one goes through
        /// Resolve.
        /// </summary>
        public static readonly int Background = Resolve(BackgroundStr);
        public static readonly int TileBase = Resolve(TileBaseStr);
        public static readonly int FloorBase = Resolve(FloorBaseStr);
        public static readonly int ShadowBase = Resolve(ShadowBaseStr);
        public static readonly int RangeBase = Resolve(RangeBaseStr);
        public static readonly int PlacedObjectArrows = Resolve(PlacedObjectArrowsStr);
        public static readonly int Ground = Resolve(GroundStr);
        public static readonly int Objects = Resolve(ObjectsStr);
        public static readonly int Top = Resolve(TopStr);
        public static readonly int UnplacedObjectFloor = Resolve(UnplacedObjectFloorStr);
        public static readonly int UnplacedObjectArrows = Resolve(UnplacedObjectArrowsStr);
        public static readonly int UnplacedObject = Resolve(UnplacedObjectStr);
        public static readonly int WorldUI = Resolve(WorldUIStr);

        /// <summary>Declares the layers to the engine. The application does so when it is created.</summary>
        public static void Define() => SortingLayers.Define(
            BackgroundStr, TileBaseStr, FloorBaseStr, ShadowBaseStr, RangeBaseStr, PlacedObjectArrowsStr, GroundStr,
            ObjectsStr, TopStr, UnplacedObjectFloorStr, UnplacedObjectArrowsStr, UnplacedObjectStr, WorldUIStr);

        /// <summary>
        /// Declares the layers before the lookup, because an id may be wanted before the
        /// application has declared them. Define thus runs once for each of the 13 ids and again
        /// for the application, so it has to pass the same list every time.
        /// </summary>
        private static int Resolve(string name)
        {
            Define();
            return SortingLayers.IdOf(name);
        }
    }

    /// <summary>
    /// Colours with a meaning. Those of village objects are for the material on which 0.5 is neutral.
    /// </summary>
    public static class ColorLib
    {
        public static readonly Color White = new(1, 1, 1);
        public static readonly Color Green = new(0.45f, 0.9375f, 0.45f);
        public static readonly Color Yellow = new(1, 0.733f, 0.0235f);
        /// <summary>
        /// Copies the value of Yellow, which must stay above this line: fields are filled from top
        /// to bottom, and a later Yellow would still hold its default here.
        /// </summary>
        public static readonly Color Orange = Yellow;
        public static readonly Color Red = new(1, 0.53f, 0.6f);
        public static readonly Color DarkRed = new(0.925f, 0.3375f, 0.425f);
        public static readonly Color CharacterBackground = White;
        public static readonly Color BeastBackground = White;
        public static readonly Color HeroBackground = White;
        public static readonly Color SpellBackground = White;
        public static readonly Color VillageObjectSprite = new(0.5f, 0.5f, 0.5f);
        public static readonly Color VillageObjectBaseSprite = VillageObjectSprite;
        public static readonly Color VillageObjectGroundSprite = VillageObjectSprite;
        /// <summary>
        /// Green stays at the neutral 0.5 while red and blue drop to 0, so the tint comes from
        /// lowering the other channels and not from raising green.
        /// </summary>
        public static readonly Color VillageObjectGreen = new(0, 0.5f, 0);
        public static readonly Color VillageObjectRed = new(0.5f, 0, 0);
        public static readonly Color Experience = new(0.45f, 0.54f, 0.875f);
        /// <summary>
        /// Takes channels from 0 to 255, unlike the constructor used above: 120 here is about 0.47
        /// there.
        /// </summary>
        public static readonly Color HitpointsBarEnemyColor = Color.FromBytes(120, 55, 55);
        public static readonly Color HitpointsBarMyColor = Color.FromBytes(10, 115, 10);
    }

    /// <summary>Addresses outside the game.</summary>
    public static class Url
    {
        public const string PackageIdentifier = "kjgame.veyra";
        /// <summary>
        /// Joined at compile time, so it follows a change of the identifier.
        /// </summary>
        public const string StorePlatform = "market://details?id=" + PackageIdentifier;
    }
}
