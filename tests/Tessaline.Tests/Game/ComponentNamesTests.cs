/*
 * Checks by reflection that the game's assembly still exposes a fixed table of member names. Names
 * holds one row per component, with space-separated lists partly built from the family constants
 * below it. Rows flattens the table into one entry per member, the main test looks up each entry's
 * type by simple name, and Has decides whether the member is there. Failures are collected and
 * reported together at the end. A separate theory runs Has against the small Probe classes, so the
 * rule for what counts as found is itself tested.
 */
using System.Reflection;

namespace Tessaline.Tests;

/// <summary>Other tools find the scenes' and stages' components by name and reach their fields and handlers by
/// name, so those names are kept exact and public, also where a component has become an adapter over a back end.
/// The table lists, per component, the fields (a field or property) and the operations (a method) those tools look
/// for; a member that goes missing or turns private fails here.</summary>
public class ComponentNamesTests
{
    /// <summary>
    /// Has to be public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Kind { Field, Operation }

    /// <summary>
    /// Type is the simple name without a namespace. Both lists are split on spaces, so a suffix
    /// joined to a shared constant must begin with a space: without it "mItemNull" and "mIndex"
    /// would fuse into one name that no component has. The family strings are compile-time
    /// constants, so it does not matter that they are declared after this field.
    /// </summary>
    static readonly (string Type, string Fields, string Operations)[] Names =
    [
        // The play scene, its panels and offers, the win scene, the hint pointer and the shared stage objects.
        ("ControlGames", "", "sendGameWin"),
        ("GameGeneral", "mGames mTextCoins mTextLevel mTextIQ mPanelPause mPanelHint mPanelSkip mPanelCoins mTextNotify mPanelDelay inFW arrFireWork mT_Lv inCoin isWin",
            "setWin bornFireWork btnPause btnHint btnSkip btnCoins btnShop btnReplay"),
        ("GamePause", "mBtnObject mParent imgMusic imgSound imgMusicOn imgMusicOff imgSoundOn imgSoundOff mPanelDelay",
            "btnResume btnHome btnMusic btnSound mLoadAudio"),
        ("GamesBtnLevel", "imgButton mTextLevel imgStatus inB isActive", "btnLevel setLevel"),
        ("SceneEnd", "mBonus mBtnNext mBtnHome mTextCombo mTextAddCoins mTextIQ arrTextEffect timeUpdateEffect isWinFirst mImgBox arrSpriteBox arrAni mIndex mTimeUpdate",
            "btnNext btnHome sendNextLevel sendNewGames backHome"),
        ("GameHint", "mPanelCoins", "buttonHint buttonCloseHint"),
        ("GameSkip", "mPanelCoins", "buttonSkip buttonSkipClose"),
        ("GameCoins", "mTextNotify mCoinEff timeUpdateNotify", "btnCoins btnClose"),
        ("SceneHints", "mRT_Parents", "btnGames btnSkip"),
        ("GameTouchTutorial", "mGTT mPosOffer", "runTutorialTouch runTouchUpgrade runTouchHidden"),
        ("ObjTouch", "mOT mTouch mPosT", "runEff"),
        ("ObjDoor", "mTimeOpen mTimeUpdate isOpen mRT", "setActive"),
        ("GamePaperSmall", "mGPS isCanRun mPosBegin mPosTo mScaleTo mSpeed", "runButton runShow"),
        ("GamePaperBig", "mGPB", "runButton"),

        // Sliding tiles.
        ("GS8", SlidingTiles, SlidingTileOperations),
        ("GS55", SlidingTiles, SlidingTileOperations),
        ("GH8", SlidingTiles + " mIndex arrTuID", SlidingTileOperations),
        // Token graphs.
        ("GS20", TokenGraph + " isWin", TokenGraphOperations),
        ("GS37", TokenGraph, TokenGraphOperations),
        ("GH20", TokenGraph + Guided, TokenGraphOperations + " reloadGames"),
        ("GH37", TokenGraph + Guided, TokenGraphOperations + " resetData"),
        // Rotating pieces.
        ("GS28Move", "arrImg arrValue arrAnswer mSpeed isUpdateRotated inAngle inAngleTarget", "setRotated loadImage setColor setHiddenItem isWin"),
        ("GS28", "arrMove isWin inBC mInHints", "btnGames checkWin runRotated runHint"),
        ("GS46", "arrMove isWin inBC", "btnGames checkWin"),
        ("GS53", "arrMove isWin inBC", "btnGames checkWin"),
        ("GH28", "arrMove isWin inBC arrTuList mIndex", "btnGames"),
        // Sum grids.
        ("GS32", SumGrid, SumGridOperations),
        ("GS43", SumGrid, SumGridOperations),
        ("GH32", SumGrid + Guided, SumGridOperations + " runReset"),
        ("GH43", SumGrid + Guided, SumGridOperations + " runReset"),
        // Toggle sets.
        ("GS36", ToggleSet, "btnGames mLoadImg"),
        ("GS42", ToggleSet, "btnGames mLoadImg"),
        ("GS56", ToggleSet + " mS_On mS_Off", "btnGames"),
        ("GH36", ToggleSet + " arrTuID mIndex", "btnGames mLoadImg"),
        ("GH42", ToggleSet + " arrTuID mIndex", "btnGames mLoadImg"),
        // Peg jumping.
        ("GS45", Pegs, PegOperations),
        ("GS47", Pegs, PegOperations),
        ("GH45", Pegs + Guided, PegOperations),
        ("GH47", Pegs + Guided, PegOperations),
        // Light grid.
        ("GS35", LightGrid, "btnWin mLoadImg checkWin isInMatrix"),
        ("GH35", LightGrid + Guided, "btnWin mLoadImg isInMatrix runReset"),

        // Colour paths.
        ("GS33", ColourPaths, ColourPathOperations),
        ("GH33", ColourPaths + " mPos0 mPos1 mPos2 mPos3 mTouch",
            ColourPathOperations + " runTouchBegin runTouchMove updateBegin updateMove1 updateMove2 updateMoveFinish updatePos"),
        // Sliding blocks.
        ("GS27", SlidingBlocks, SlidingBlockOperations),
        ("GH27", SlidingBlocks + " arrTuItem arrTuDir mIndex mTimeUpdate", SlidingBlockOperations + " loadNextAnimation loadAnimattionNext runUpdateMove"),
        ("GS27Obj", "arrOffSet arrPos mRT isMove mSpeed mPosTarget", "moveToPoint getPoint"),
        // Pattern tiles.
        ("GS24", "inW inH arrObj arrMa arrMaAnswer isWin mRT_Parent inT_Drag", "processTouchEnter processTouchUp processSel checkWin getConvertToMa isInMatrix"),
        ("GS24Obj", "arrPos arrDir0 arrDir1 arrDir2 arrDir3 arrDir inD isTouchBegin mPosOffer mRT", "setTouchMove setTouchUp changeDir"),
        ("GH24", "mImg0 mImg1 mPosE0 mPosE1 mPosB0 mPosB1 mAngle0Begin mAngle0End",
            "runReset runAngle0 runAngleUpdate runAngleFinish runBegin0 runUpdate0 runFinish0 runUpdate1 runFinish1"),
        // Memory pairs.
        ("GS26Obj", "inID isOpenForever isUpdate mRatio inS mS_Bg mS_Sel mRT", "setOpenTrue setOpenForever setClose isCanOpen isWin mLoadImg"),
        ("GS26", MemoryPairs, "btnGames closeItemFalse closeWin runLoadData"),
        ("GH26", MemoryPairs + " arrTuButton mIndex mTuTimeUpdate", "btnGames closeItemFalse closeWin runLoadData"),
        // Nesting boxes.
        ("GS38", NestingBoxes + " isWin", "moveTo mTouchDown mTouchUp"),
        ("GH38", NestingBoxes + " arrTuID mIndex", "moveTo"),
        ("GS38Item", "mDirExit mPos mType mSpeed isUpdateMove mPosTarget mRT", "setMove"),
        // Row and column shifting.
        ("GS41", LineShifting, LineShiftingOperations),
        ("GH41", LineShifting + " arrTouchPos mIndex", "btnRight btnLeft btnTop btnBottom"),
        // Drag to target.
        ("GS21", "arrMove mRT_Parent isWin", "processTouchEnter processTouchUp"),
        ("GS21Move", "mPosBegin mPosTrue isTouchBegin mPosOffer mRT", "setTouchMove setTouchUp isWin"),
        ("GH21", "mImg0 mImg1 mPosE0 mPosE1 mPosB0 mPosB1", "runReset runBegin0 runUpdate0 runFinish0 runUpdate1 runFinish1"),
        // Shape packing.
        ("GS34", ShapePacking, ShapePackingOperations),
        ("GH34", ShapePacking + " mIndexN", ShapePackingOperations + " runBegin updatePosition runMoveFinish"),
        ("GS34Item", "pOffset arrPos isTouchBegin mPosOffer mRT", "setTouchMove setTouchUp getPoint"),

        // Direction paths.
        ("GS44", DirectionPaths, DirectionPathOperations),
        ("GS50", DirectionPaths, DirectionPathOperations),
        ("GH44", DirectionPaths + Guided, DirectionPathOperations + " runReset"),
        ("GH50", DirectionPaths + Guided, DirectionPathOperations + " runReset"),
        // Jump tour.
        ("GS49", JumpTour + " isWin", JumpTourOperations),
        ("GH49", "arrSpri numW numH arrNeibor arrImg arrMa" + Guided, JumpTourOperations),
        // Toggle walk.
        ("GS51", ToggleWalk + " isWin", ToggleWalkOperations),
        ("GH51", ToggleWalk + Guided, "btnGames isNeighbor mLoadImg reloadGames"),
        // Paired pieces.
        ("GS52Move", "mSpeed mMaPos mMaPosWin arrDir mRTPosHints mMaPosHints isHints mRT mPosTarget isMove mRTPosBegin mMaPosBegin",
            "getMoveNext setMove isWin isInMatrix getConvertMaToPoint runReset runPosHints"),
        ("GS52", "arrItem isWin mPosTouchBegin isTouchBegin timeUpdateWin", "setDir"),
        ("GH52", "arrItem arrObj arrIDB mIndex mTimeUpdate", "setDir resetData"),
        // Swipe slides.
        ("GS39", SwipeSlides, SwipeSlideOperations),
        ("GH39", SwipeSlides + " arrTuItems arrTuDir mIndex", "processTouchUp setMove runNextLv updatePos"),
        ("GS39Move", "mRT isUpdateMove mPosTarget mSpeed", "setMove"),
        // Turning window.
        ("GS60", "arrScolor arrItems mP_Center mRT_Rotated inMaW inMaH mXStart mYStart mSizeX mSizeY isWin isCanMove isCanRotated",
            "btnLeft btnRight btnRotated btnUp btnDown callMove moveRT moveFinish callRotatedFinish isInMatrix getPosRT"),
        ("GS60Item", "inColorID mImg mRT", "setRotated moveRT"),
        // One-stroke figure.
        ("GS10", "mP_Sel mP_Normal mLineOff mLineOn arrPoint arrLine arrLineData arrLineStatus inP_Old isWin", "btnGames returnEdge reloadGames"),
        // Cycling values.
        ("GS3", "arrValue arrAnswer arrText inL isWin", "btnButton"),
        ("GS2", "imgOn imgOff arrImg inAmount arrValue arrAnswer isWin", "btnButton"),
        ("GS57", "arrValue arrAnswer arrText isWin", "btnGames"),
        ("GS9", "arrCharactor mLenght arrValue arrAnswer arrText", "btnProcess"),
        ("GS54", "arrS arrImg arrValue arrAnswer isWin", "btnGames"),
        ("GS48", "arrText arrValue arrAnswer isWin", "btnGames"),
        ("GH48", "arrText arrValue arrAnswer mIndex arrTuIn arrTuBu", ""),
        // Swap puzzles.
        ("GS23", SwapCells, "buttonGames runUpdateScale checkWin reloadImg"),
        ("GS25", SwapCells, "buttonGames runUpdateScale checkWin reloadImg"),
        ("GS40", "arrValue arrImg arrS inID", "btnGames runUpdateScale checkWin mLoadImg"),
        ("GS17", "arrValue arrImg arrSpri inI_Sel inL", "btnGame runUpdateScale reloadData"),
        ("GH19", "arrValue arrImg arrSpri inI_Sel inL mIndex mTimeUpdate", "btnGame reloadData"),
        // Sequence entry and the single control.
        ("GS11", "imgOn imgOff arrAnswer arrImg inButton inAmount isWin", "btnButton reloadGames"),
        ("GS59", "arrGO arrBValue arrValue inL isWin", "btnGames reloadGames"),
        ("GS58", "arrImg arrColor arrColorIn arrAnswer inL isWin", "btnGames reload"),
        ("GS16", "mSpriOn mSpriteOff arrImg arrAnswer arrValue inI isWin", "btnGames reloadForGames"),
        ("Gs1", "mScroll isWin", "OnValueChanged"),
        ("GS14", "", ""),
    ];

    // What several components of one family share.
    const string Guided = " arrIDB mIndex mTimeUpdate";
    /// <summary>
    /// Shared by GS8, GS55 and GH8. Names are compared letter for letter, so arrNeightbor must stay
    /// spelled as the component spells it; JumpTour has arrNeibor instead.
    /// </summary>
    const string SlidingTiles = "arrObj arrValue numX numH arrNeightbor isWin mItemNull";
    /// <summary>
    /// Used unchanged by the three sliding-tile rows, so a name added here is demanded of GS8, GS55
    /// and GH8 alike.
    /// </summary>
    const string SlidingTileOperations = "btnID convertToPoint convertToTag isInMatrix convertToPosition mLoadConvert swapTwoPos setItemValue mLoadImg";
    /// <summary>
    /// Leaves out isWin, which GS20 adds for itself; putting it here would also demand it of GS37,
    /// GH20 and GH37.
    /// </summary>
    const string TokenGraph = "arrValue arrEdge arrImage arrSpri numEdge numPoint inItemNull";
    /// <summary>
    /// The guided rows each add one more name, and it differs: reloadGames for GH20, resetData for
    /// GH37.
    /// </summary>
    const string TokenGraphOperations = "btnGames returnPosNull returnIsExit swapToValue loadAllImg";
    /// <summary>
    /// Here isWin is part of the shared list, so the guided GH32 and GH43 must expose it as well.
    /// </summary>
    const string SumGrid = "numW numH arrS arrI arrValue arrS_Value arrS_Answer isWin";
    /// <summary>
    /// GH32 and GH43 add runReset to these.
    /// </summary>
    const string SumGridOperations = "btnGames mLoadMatrix mLoadWin isInMatrix";
    /// <summary>
    /// Fields only. The operations stand in the rows because GS56 lists btnGames without mLoadImg.
    /// GH36 and GH42 add arrTuID and mIndex rather than Guided, which would also ask for arrIDB and
    /// mTimeUpdate.
    /// </summary>
    const string ToggleSet = "arrImg arrValue arrAnswer isWin";
    /// <summary>
    /// GS45 and GS47 use this as it is; GH45 and GH47 append Guided.
    /// </summary>
    const string Pegs = "numW numH arrS arrImg arrValue arrDir isWin inBO";
    /// <summary>
    /// The same for all four peg rows, so the guided pair must offer the win and reload methods
    /// too.
    /// </summary>
    const string PegOperations = "btnGames mLoadImg clearStage1 isCanEat mLoadWin reloadGames isInMatrix";
    /// <summary>
    /// GS35 and GH35 share these fields but not their operations: the first lists checkWin, the
    /// second runReset.
    /// </summary>
    const string LightGrid = "inW arrImage arrValue arrDir mS_On mS_Off isWin";
    /// <summary>
    /// GH33 adds four positions and mTouch to these.
    /// </summary>
    const string ColourPaths = "inW inH arrMa arrImg arrSprite arrVicinity arrLine isTouchUpdate mMaTouch inC_Sel mRT_Parent isWin";
    /// <summary>
    /// GH33 needs all of these as well as its own run and update methods.
    /// </summary>
    const string ColourPathOperations = "getPosToMa isInMatrix returnPointCanvas isVicinity mDrawLineNew clearLine mCheckWin";
    /// <summary>
    /// For GS27 and GH27; the separate GS27Obj row has its own lists.
    /// </summary>
    const string SlidingBlocks = "inW inH arrItem arrValue arrDir isWin mPosTouch timeUpdateWin";
    /// <summary>
    /// GH27 adds three animation and movement methods to this list.
    /// </summary>
    const string SlidingBlockOperations = "getConvertMaToPoint getConvertPoToMa isInMatrix setDrag setDragUp moveItemDir returnPointToNextMove checkWin runLoadData";
    /// <summary>
    /// The operations of GS26 and GH26 are equal but written out in both rows, so a change to one
    /// list does not reach the other.
    /// </summary>
    const string MemoryPairs = "arrImage arrValue isWin __ID inC0 inC1 isCloseItem mTimeUpdate";
    /// <summary>
    /// GS38 adds isWin, GH38 adds arrTuID and mIndex. Their operations differ too: GH38 lists
    /// moveTo alone.
    /// </summary>
    const string NestingBoxes = "inW inH arrItem mPosBegin timeUpdateWin mTimeUpdateTouch";
    /// <summary>
    /// GH41 extends this with arrTouchPos and mIndex.
    /// </summary>
    const string LineShifting = "arrValue arrImgData arrSpri isWin";
    /// <summary>
    /// Used by GS41 alone; GH41's row names just the four buttons, so additions here do not bind
    /// it.
    /// </summary>
    const string LineShiftingOperations = "btnRight btnLeft btnTop btnBottom mLoadRight mLoadLeft mLoadTop mLoadBottom reloadImg mLoadWin";
    /// <summary>
    /// GH34 adds mIndexN; the pieces are covered by the GS34Item row.
    /// </summary>
    const string ShapePacking = "inW inH arrItem arrMa mRT_Parent isWin";
    /// <summary>
    /// Shared by GS34 and GH34, the latter with three more methods for its movement.
    /// </summary>
    const string ShapePackingOperations = "setDrag setDragUp checkWin getConvertToMa isInMatrix";
    /// <summary>
    /// Has no isWin, and none of the four rows that use it adds one.
    /// </summary>
    const string DirectionPaths = "mImgOn mImgOff arrImg arrImgTop arrDirItem arrDir numW numH arrValue inBOld inNum";
    /// <summary>
    /// GH44 and GH50 add runReset; GS44 and GS50 take the list as it is.
    /// </summary>
    const string DirectionPathOperations = "buttonWin mLoadNext reload isInMatrix";
    /// <summary>
    /// Used by GS49 alone. GH49 spells out the first six names and omits timeResetGames, so a field
    /// added here must be added to that row by hand if it applies there.
    /// </summary>
    const string JumpTour = "arrSpri numW numH arrNeibor arrImg arrMa timeResetGames";
    /// <summary>
    /// Unlike the fields, these are shared by GS49 and GH49.
    /// </summary>
    const string JumpTourOperations = "btnGames resetData reloadImgGames loadNextPoint checkNewPoint convertTagToPoint convertPointToTag isInMatrix";
    /// <summary>
    /// GS51 appends isWin, GH51 appends Guided.
    /// </summary>
    const string ToggleWalk = "mS_On mS_Off arrImg arrValue numW inB_Save";
    /// <summary>
    /// For GS51 alone: GH51 has its own list, without changeValue but with reloadGames.
    /// </summary>
    const string ToggleWalkOperations = "btnGames isNeighbor changeValue mLoadImg";
    /// <summary>
    /// GH39 adds arrTuItems, arrTuDir and mIndex.
    /// </summary>
    const string SwipeSlides = "mW mH arrMa arrImg arrValue arrAnswer arrDir isWin";
    /// <summary>
    /// For GS39 alone; GH39 shares processTouchUp and setMove but lists them itself.
    /// </summary>
    const string SwipeSlideOperations = "processTouchUp setMove returnNextPoss getConvertP isInMatrix isWinLoad";
    /// <summary>
    /// For GS23 and GS25, whose equal operation lists are repeated in their rows.
    /// </summary>
    const string SwapCells = "arrValue arrText arrImg inL inB_S isWin";

    /// <summary>
    /// Without NonPublic, private, protected and internal members stay invisible. Inherited public
    /// instance members are found anyway; FlattenHierarchy is what brings in public statics
    /// declared on a base class.
    /// </summary>
    const BindingFlags Reachable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// One entry per member, fields before operations, in table order. GS57, with four fields and
    /// one operation, gives five.
    /// </summary>
    static IEnumerable<(string Type, string Member, Kind Kind)> Rows() =>
        from row in Names
        from entry in Split(row.Fields, Kind.Field).Concat(Split(row.Operations, Kind.Operation))
        select (row.Type, entry.Member, entry.Kind);

    /// <summary>
    /// Dropping empty parts makes an empty list yield nothing and tolerates a doubled space;
    /// otherwise the empty string would be looked up as a member name.
    /// </summary>
    static IEnumerable<(string Member, Kind Kind)> Split(string names, Kind kind) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => (name, kind));

    /// <summary>
    /// A field may become a property, or the reverse, without failing. Methods are compared by name
    /// across the whole list because GetMethod(name) throws when a name is overloaded. Case
    /// matters, and parameters, return types and field types are not looked at.
    /// </summary>
    static bool Has(Type type, string member, Kind kind) => kind switch
    {
        Kind.Field => type.GetField(member, Reachable) is not null || type.GetProperty(member, Reachable) is not null,
        _ => type.GetMethods(Reachable).Any(method => method.Name == member),
    };

    [Fact]
    public void Every_named_component_keeps_its_named_members_public()
    {
        // A lookup, not a dictionary, since types in different namespaces may share a simple name,
        // and a name it lacks gives an empty sequence instead of an exception. IsPublic is false
        // for nested types, so a component has to be a top-level public type.
        var types = typeof(GameGeneral).Assembly.GetTypes()
            .Where(type => type.IsPublic)
            .ToLookup(type => type.Name);
        // Collected rather than asserted one by one, so a single run shows every missing name.
        var missing = new List<string>();
        foreach (var (typeName, member, kind) in Rows())
        {
            // With several types of one name, it is enough that one of them has the member;
            // different members may be met by different types.
            var candidates = types[typeName].ToList();
            // Reported once per member of the type: a missing GS3 adds the same line six times,
            // which Distinct reduces to one in the message.
            if (candidates.Count == 0) missing.Add($"{typeName} (no public type)");
            else if (!candidates.Any(type => Has(type, member, kind))) missing.Add($"{typeName}.{member} ({kind})");
        }
        Assert.True(missing.Count == 0, "Missing public members:\n" + string.Join("\n", missing.Distinct()));
    }

    /// <summary>The check itself: a private member or one of the wrong kind is not found.</summary>
    [Theory]
    [InlineData(nameof(Probe.shown), Kind.Field, true)]
    [InlineData(nameof(Probe.Count), Kind.Field, true)]
    [InlineData(nameof(Probe.redraw), Kind.Operation, true)]
    [InlineData(nameof(Probe.mGlobal), Kind.Field, true)]
    [InlineData("hidden", Kind.Field, false)]
    [InlineData("tidy", Kind.Operation, false)]
    [InlineData(nameof(Probe.redraw), Kind.Field, false)]
    [InlineData(nameof(Probe.shown), Kind.Operation, false)]
    [InlineData(nameof(ProbeBase.inherited), Kind.Operation, true)]
    public void A_member_counts_only_when_public_and_of_its_kind(string member, Kind kind, bool found) =>
        Assert.Equal(found, Has(typeof(Probe), member, kind));

    /// <summary>
    /// Holds the inherited case: its method must be found when Has is asked about Probe.
    /// </summary>
    public class ProbeBase
    {
        public void inherited() { }
    }

    /// <summary>
    /// Gives Has one member for each case: a public field, a static, a property and a method, plus
    /// a private field and a private method that must not be found. Renaming hidden or tidy would
    /// leave their rows passing for the wrong reason, as those names are plain strings.
    /// </summary>
    public sealed class Probe : ProbeBase
    {
        public int shown;
        public static Probe? mGlobal;
        int hidden;
        public int Count => hidden;
        public void redraw() => tidy();
        void tidy() => hidden++;
    }
}
