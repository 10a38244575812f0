/*
 * Assembles the whole table scene in code, wiring controllers to each other by direct assignment.
 * Build starts with the materials and the room, then fills the seats, attaches the controllers to
 * one table object, and finishes with input, heroes, card pivots and pools. The order matters
 * where a later step takes an earlier result: panels look up finished seats, the canvas takes the
 * sound mixer, and the duel visuals take the canvas's hands panel. SeatPosition is the common
 * source of places for seats, betting and duel visuals, while the generated card pictures are kept
 * in static fields and reused.
 */
using System.Numerics;
using Quorvex.BlackJack.Card;
using Quorvex.BlackJack.Flow.Level;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.Sound;
using Quorvex.BlackJack.UI;
using Quorvex.BlackJack.Visual;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>The card battler's scene: seats under their team, panels, pools, pivots, the gauge and the table controllers.</summary>
public static class BlackjackSceneBuilder
{
    /// <summary>
    /// Shares the flow manager's constant, so the name Boot registers in the scene table and the
    /// name the flow manager knows cannot drift apart.
    /// </summary>
    public const string Name = CUSTOM.Thalrune.THGameFlowManager.BlackjackSceneName;
    /// <summary>
    /// Distance along x between neighbouring seats; a row of five runs from x 4.4 through 0 to
    /// -4.4.
    /// </summary>
    public const float SeatSpacing = 2.2f;
    /// <summary>
    /// Distance of each seat row from the table's centre line: allies sit at z -2.6 and enemies at
    /// z 2.6.
    /// </summary>
    public const float TeamDistance = 2.6f;
    public const float HeroRowDistance = 1.4f;
    public const int DeckPictures = 6;

    /// <summary>
    /// Filled when the first card is made and kept in a static field, so later cards and later
    /// builds of the scene reuse the same face pictures.
    /// </summary>
    private static DeskAtlas? atlas;
    /// <summary>
    /// Shared by the card template and the deck pictures; whichever needs it first generates it.
    /// </summary>
    private static Engine.Rendering.Sprite? back;

    private static readonly Color Felt = new(0.08f, 0.36f, 0.2f);

    /// <summary>Builds the scene; the player's choices come from the card buttons and their keys unless
    /// <paramref name="actionSource"/> adds another controller to the object it is given.</summary>
    public static void Build(Scene scene, Func<GameObject, IActionController>? actionSource = null)
    {
        SortingLayers.Define(Properties.CardsLayer);
        SortingLayers.Define(Properties.TopLayer);
        // Renewed before anything is drawn with them: BuildRoom recolours the table wood, and
        // MakeSeat reads its materials from TableMaterials.Current rather than from a parameter.
        var materials = Themes.TableMaterials.Renew();
        BuildRoom(materials);
        new GameObject("SceneScope").AddComponent<BlackjackSceneScope>(s => s.sceneAssetContainer = new BlackjackSceneAssetContainer { Name = "BlackjackSceneAssets", abilitySprites = MobileCanvas.AbilitySprites() });
        // Held in a local because its duel-hands reference can be set only after the canvas has
        // been built further down.
        var registry = new GameObject("ScriptManager").AddComponent<ScriptManager>();
        new GameObject("GameManager").AddComponent<GameManager>();
        MobileCanvas.Build(new GameObject("SceneUIObjects").AddComponent<SceneUIObjectContainer>());

        var seating = new GameObject("Seating").AddComponent<Seating.Controller>();
        seating.parentOfSeats = seating.Transform;
        foreach (var team in (ReadOnlySpan<Team>)[Team.Ally, Team.Enemy])
        {
            var seatTeam = new GameObject(team.ToString(), seating.Transform);
            // This is the seating controller's own collection, so the loop fills it in place. The
            // index is the numeric value of Order, which the panel lookup below relies on.
            var seats = team == Team.Ally ? seating.allSeatsInAllyTeam : seating.allSeatsInEnemyTeam;
            for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
            {
                seats[i] = MakeSeat(seatTeam.Transform, team, (Order)i);
            }
        }
        // Runs after both teams are filled, so a lookup made while the panels are being built
        // already finds its seat.
        Ui.SeatPanels.Build((team, order) => (team == Team.Ally ? seating.allSeatsInAllyTeam : seating.allSeatsInEnemyTeam)[(int)order]);

        var table = new GameObject("TableControllers");
        table.AddComponent<Combat.Controller>();
        table.AddComponent<Duel.Controller>();
        table.AddComponent<Card.Selection.Controller>();
        table.AddComponent<Blood.Controller>();
        table.AddComponent<Gambler.CreateController>(c => c.gamblerTemplate = GamblerTemplate());
        table.AddComponent<Stage.Controller>(c => c.allStageDatas = StageLineups.Build());
        table.AddComponent<Flow.Level.Controller>();
        table.AddComponent<Flow.Round.Controller>();
        // Kept in a local because the canvas below needs the mixer of this database.
        var sounds = table.AddComponent<Sound.Controller>(c => c.database = SynthesisedSounds.Build());
        table.AddComponent<Test.Controller>();
        AbilityTable.Build(table);
        BettingTable.Build(table, SeatPosition);
        var themes = table.AddComponent<Visual.Theme.Controller>(c => c.themesParentT = new GameObject("Themes").Transform);
        materials.HandTo(themes);
        var canvas = Ui.BlackjackCanvas.Build(null, sounds.database.Mixer);
        // The duel-hands panel waits hidden, where the registry's search does not look.
        registry._duelHandsController = canvas.duelHands;
        DuelVisualsContent.Build(table, SeatPosition, BuildHealthBar(), canvas.duelHands);
        var playerActions = new GameObject("PlayerActions");
        // The returned controller is discarded, so the delegate itself must attach it to
        // playerActions. When a delegate is given, MedievalActionController is not added and the
        // canvas's card buttons are not handed to any controller here.
        if (actionSource is not null)
        {
            actionSource(playerActions);
        }
        else
        {
            playerActions.AddComponent<MedievalActionController>(c =>
            {
                c.standButton = canvas.buttons.stand;
                c.hitButton = canvas.buttons.hit;
                c.doubleButton = canvas.buttons.@double;
            });
        }
        BuildPlayerInput();
        ClickMarkers.Build();
        BuildHeroLocations(new GameObject("Heroes"));

        // Cards come from the right at x 6 and are collected on the left at x -6, both outside the
        // outermost seats at 4.4 and -4.4.
        var dealingPivot = new GameObject("DealingPivot", null, new Vector3(6f, 0.2f, 0f)).Transform;
        var collectingPivot = new GameObject("CollectingPivot", null, new Vector3(-6f, 0.2f, 0f)).Transform;
        table.AddComponent<Card.Dealing.Controller>().AssignPivots(dealingPivot, collectingPivot);

        // Both child areas are created before PoolSystem is attached, so they are already there
        // when it starts. The second takes its name from the card controller's constant; keep the
        // two in step.
        var cardPool = new GameObject("CardPool");
        new GameObject("TempArea", cardPool.Transform);
        new GameObject(Card.Controller.PoolName, cardPool.Transform);
        cardPool.AddComponent<PoolSystem>(p => p.cardTemplate = CardTemplate());

        var bloodPool = new GameObject("BloodPool");
        new GameObject("Using", bloodPool.Transform);
        new GameObject("Pool", bloodPool.Transform);
        bloodPool.AddComponent<Blood.PoolSystem>(p => p.bloodTemplate = new Template("Blood", go => go.AddComponent<Blood.System>()));
        // The gauge controller sits on an object of its own, while its rectangle and blood fill
        // belong to the canvas. GaugeBar, placed on the fill, joins the two.
        var gauge = new GameObject("BloodGauge").AddComponent<Blood.Gauge.Controller>(g => g.gaugeRect = canvas.gauge);
        canvas.gaugeBlood.GameObject.AddComponent<Visual.GaugeBar>(b =>
        {
            b.gauge = gauge;
            b.blood = canvas.gaugeBlood;
        });
    }

    /// <summary>The input controller over the action maps, with the pointer and the window keeper beside it.</summary>
    private static void BuildPlayerInput()
    {
        var input = new GameObject("PlayerInput");
        // Build returns a new asset on each call, so this controller does not share its actions
        // with one from an earlier scene.
        input.AddComponent<Input.Controller>(c => c.actionAsset = BlackjackInputActions.Build());
        input.AddComponent<Visual.Cursor.Controller>(c =>
        {
            c.defaultTexture = CursorPictures.Default();
            c.clickedTexture = CursorPictures.Clicked();
        });
        input.AddComponent<Options.Window.Controller>();
    }

    private static void BuildRoom(Themes.TableMaterials materials)
    {
        // The camera stands behind and above the ally side. Pitched down 48 degrees from height
        // 11.5, its centre line meets the table at about z -1.1, slightly nearer the allies than
        // the middle.
        var camera = new GameObject("Main Camera", null, new Vector3(0f, 11.5f, -11.5f)) { Tag = Camera.MainCameraTag };
        camera.Transform.Rotation = Rotation.Euler(48f, 0f, 0f);
        var view = camera.AddComponent<Camera>(c =>
        {
            // Read from the transition controller, so the camera starts at the same field of view
            // that controller treats as resting.
            c.FieldOfView = Visual.Level.TransitionController.RestingFOV;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.06f, 0.05f, 0.08f);
        });
        camera.AddComponent<Visual.MainCamera.Controller>(c => c.mainCamera = view);
        var sun = new GameObject("Light", null, new Vector3(0f, 10f, 0f));
        sun.Transform.Rotation = Rotation.Euler(60f, 30f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
        // Changes the shared material itself, so the felt colour is also on the material later
        // handed to the theme controller.
        materials.tableWood.SetColor(Material.BaseColorProperty, Felt);
        var table = Primitives.CreatePrimitive(PrimitiveType.Plane, "Table", null, materials.tableWood);
        // The collider below is 10 by 10 before scaling; with this scale it covers 17 by 9, enough
        // to hold both seat rows and both card pivots.
        table.Transform.LocalScale = new Vector3(1.7f, 1f, 0.9f);
        table.Tag = ClickMarkers.TableTag;
        table.AddComponent<Engine.Physics.BoxCollider>(c => c.Size = new Vector3(10f, 0.01f, 10f));
    }

    /// <summary>A world-space bar: a dark back, the trailing damage fill and the health fill, both filling from the left.</summary>
    private static Visual.HealthBar.Controller BuildHealthBar()
    {
        // The controller goes on this root, which stays active, and only the child bar is switched
        // off. The bar can therefore be hidden without deactivating its own controller.
        var root = new GameObject("HealthBar");
        var bar = new GameObject("HealthBarRect", root.Transform);
        bar.Transform.LocalScale = new Vector3(0.9f, 0.1f, 1f);
        // The pivot is on the left edge and each fill sits at x -0.5, so changing the x scale
        // moves only the right end. A fill one unit wide at scale 0.5 spans -0.5 to 0.
        var white = new Engine.Rendering.Sprite("BarPixel", Engine.Rendering.Texture.Solid("BarPixel", Color.White), pivot: new Vector2(0f, 0.5f), pixelsPerUnit: 1f);
        Engine.Rendering.SpriteRenderer Fill(string name, Color color, int order) =>
            new GameObject(name, bar.Transform, new Vector3(-0.5f, 0f, 0f)).AddComponent<Engine.Rendering.SpriteRenderer>(r =>
            {
                r.Sprite = white;
                // Starts fully transparent, so activating the bar shows nothing until the alpha is
                // raised.
                r.Color = color.WithAlpha(0f);
                r.SortingLayerName = BaseEffectSystem.HeroLayer;
                r.SortingOrder = order;
            });
        // Rising sorting orders put the damage fill over the back and the health fill over the
        // damage, so trailing damage shows only where health has already shrunk away.
        var back = Fill("Back", new Color(0.1f, 0.1f, 0.1f), 5);
        var damage = Fill("DamageEffect", new Color(1f, 0.85f, 0.4f), 6);
        var health = Fill("Health", new Color(0.85f, 0.15f, 0.15f), 7);
        bar.SetActive(false);
        return root.AddComponent<Visual.HealthBar.Controller>(c =>
        {
            c.healthBarRect = bar;
            c.healthImage = health.Transform;
            c.damageEffectImage = damage.Transform;
            c.healthBarRenderers = [back, damage, health];
        });
    }

    /// <summary>Each team's five hero locations, named by order under an object named by team, in front of their seats.</summary>
    private static void BuildHeroLocations(GameObject heroes)
    {
        var locating = heroes.AddComponent<LocatingSystem>();
        heroes.AddComponent<Hero.CreateController>();
        foreach (var team in (ReadOnlySpan<Team>)[Team.Ally, Team.Enemy])
        {
            var teamObject = new GameObject(team.ToString(), heroes.Transform);
            var locations = new GameObject[SeatOrders.SeatsPerTeam];
            for (var i = 0; i < locations.Length; i++)
            {
                // The same x formula as SeatPosition, which lines each hero up with its seat. The
                // 2 centres a row of five; another SeatsPerTeam would leave the row off centre.
                var x = (2 - i) * SeatSpacing;
                var z = team == Team.Ally ? -HeroRowDistance : HeroRowDistance;
                locations[i] = new GameObject(((Order)i).ToString(), teamObject.Transform, new Vector3(x, 0f, z));
            }
            // Unlike the seats, the locations are handed over as a whole new array, again indexed
            // by Order.
            if (team == Team.Ally)
            {
                locating.allLocationsInAllyTeam = locations;
            }
            else
            {
                locating.allLocationsInEnemyTeam = locations;
            }
        }
    }

    /// <summary>
    /// Order value 0 gives x 4.4, 2 gives 0 and 4 gives -4.4. The height of 0.05 lifts the seat
    /// just above the table.
    /// </summary>
    public static Vector3 SeatPosition(Team team, Order order) =>
        new((2 - (int)order) * SeatSpacing, 0.05f, team == Team.Ally ? -TeamDistance : TeamDistance);

    private static Seating.Seat MakeSeat(Transform teamParent, Team team, Order order)
    {
        var go = new GameObject(order.ToString(), teamParent, SeatPosition(team, order));
        // Enemy seats are turned half round to face the allies. The child offsets turn with them:
        // the picture's local x of 0.35 points towards world -x for an enemy.
        if (team == Team.Enemy)
        {
            go.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        }
        var seatPicture = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "SeatRenderer", go.Transform, Themes.TableMaterials.Current.seat);
        seatPicture.Transform.LocalScale = new Vector3(1.6f, 0.02f, 1.1f);
        seatPicture.Transform.LocalPosition = new Vector3(0.35f, -0.06f, 0f);
        // Only the king's seat shows a crown; the others carry an empty one.
        var crown = order == Order.Middle
            ? Primitives.CreatePrimitive(PrimitiveType.Sphere, "CrownRenderer", go.Transform, Themes.TableMaterials.Current.crown)
            : new GameObject("CrownRenderer", go.Transform);
        // Applied to the empty crown as well, so every seat has a crownRenderer object at the same
        // place whether or not it shows anything.
        crown.Transform.LocalPosition = new Vector3(-0.6f, 0.1f, 0f);
        crown.Transform.LocalScale = new Vector3(0.3f);
        var seat = go.AddComponent<Seating.Seat>(s =>
        {
            s.seatRenderer = seatPicture;
            s.crownRenderer = crown;
        });
        // The seat starts hidden and is reached through the returned reference, which the caller
        // stores in its team's collection.
        go.SetActive(false);
        return seat;
    }

    /// <summary>
    /// Gives each gambler object its controller and the systems for hand, duel, combat, bets and
    /// hero, all on the same object.
    /// </summary>
    private static Template GamblerTemplate() => new("Gambler", go =>
    {
        go.AddComponent<Gambler.Controller>();
        go.AddComponent<Gambler.HandSystem>();
        go.AddComponent<Gambler.DuelSystem>();
        go.AddComponent<Gambler.CombatSystem>();
        go.AddComponent<Gambler.BetSystem>();
        go.AddComponent<Gambler.HeroSystem>();
    });

    private static Template CardTemplate() => new("Card", go =>
    {
        // Both sides hang under this pivot rather than the card root, so a turn or lift of the
        // pivot moves them together and leaves the root in place.
        var pivot = new GameObject("Pivot", go.Transform);
        var backSide = FlatSprite("Back", pivot.Transform, back ??= CardFaces.Back());
        // The face has no picture yet; the card receives the atlas below, from which one can be
        // chosen.
        var face = FlatSprite("Face", pivot.Transform, null);
        var card = go.AddComponent<Card.Controller>();
        card.props.deskAtlas = atlas ??= CardFaces.Atlas();
        card.props.pivot = pivot.Transform;
        card.props.outerSprite = backSide;
        card.props.innerSprite = face;
        go.AddComponent<AnimationSystem>();
    });

    /// <summary>The deck's card pictures under a theme's dealing deck, the top one first; the deck-renewing ability lifts and fades them.</summary>
    public static void AddDeckPictures(Transform deck)
    {
        for (var i = 0; i < DeckPictures; i++)
        {
            // Each picture lies 0.004 below the one before, from -0.004 for DeckCard0 to -0.024
            // for DeckCard5, so no two share a plane.
            FlatSprite("DeckCard" + i, deck, back ??= CardFaces.Back()).Transform.LocalPosition = new Vector3(0f, -0.004f * (i + 1), 0f);
        }
    }

    /// <summary>A picture lying on the table, face up.</summary>
    private static SpriteRenderer FlatSprite(string name, Transform parent, Engine.Rendering.Sprite? sprite)
    {
        var side = new GameObject(name, parent);
        // Sprites stand upright by default; the quarter turn about x lays the picture flat on the
        // table.
        side.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        return side.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = Properties.CardsLayer;
        });
    }
}
