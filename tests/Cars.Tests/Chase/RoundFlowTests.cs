/*
 * Plays whole rounds from the menu or a tuned record and checks the clock, winner, payment, ads
 * and saved progress. A round runs from PreparingToPlay to Playing, then freezes time under the
 * reward popup; NextRound answers the popup, which declares the winner, pays the reward and leads
 * to the following round. Values that payment changes are therefore read before NextRound and
 * compared after it. Subscriptions must be in place before the event they record. Other tests
 * cover the minimap, traffic, platform rules and a round without an area.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using R3;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Chase rounds played through the scene: launch, timer, arrests, winner, reward and the next round.</summary>
public sealed class RoundFlowTests : ChaseTest
{
    /// <summary>
    /// Each value of the scene's time property, in whole seconds.
    /// </summary>
    private readonly List<int> times = [];

    /// <summary>
    /// Each entry is the difference from the total before it. Points earned by driving land here
    /// too, so tests look for a reward with Contains and not by position.
    /// </summary>
    private readonly List<int> gains = [];
    private readonly List<OnDeclaredWinner> winners = [];

    private void RecordTimes() => SceneUI.GetProperty(ChaseSceneKeys.Time).Subscribe(times.Add);

    /// <summary>Records the winners and every rise of the user's point total from now on.</summary>
    private void RecordGains(PlayerRole role)
    {
        SceneScope.Resolve<ISubscriber<OnDeclaredWinner>>().Subscribe(winners.Add);
        var last = User(role).totalPointRP.Value;
        User(role).totalPointRP.Subscribe(total =>
        {
            gains.Add(total - last);
            last = total;
        });
    }

    /// <summary>Holds the thief user's car still with the police agent parked 4.8 m behind it, its bumper inside the thief's 4 m sphere.</summary>
    private string ArrestUser(PlayerRole user, PlayerRole police)
    {
        var thief = User(user).carController!;
        var car = Agent(police).carController!;
        // Stops the agent's engine so that it stays where it is put.
        car.UpdateEngineState(EngineState.HardStop);
        thief.rigid.Velocity = Vector3.Zero;
        car.rigid.Velocity = Vector3.Zero;
        car.Teleport(thief.transform.Position - thief.transform.Forward * 4.8f + new Vector3(0f, 0.1f, 0f), thief.transform.Rotation).Forget("Test police");
        // Both cars are stilled again every second, so that neither drifts out of reach. The bar
        // fills in 8 s, which 15 rounds of the loop cover with time to spare.
        for (var second = 0; second < 15 && !RewardShown; second++)
        {
            thief.rigid.Velocity = Vector3.Zero;
            car.rigid.Velocity = Vector3.Zero;
            StepUntil(() => RewardShown, 60);
        }
        // The popup should already be open, so this mainly reads the reward text.
        return WaitForReward(1f);
    }

    /// <summary>
    /// Follows one record through two lost rounds. A lone user who loses gets a fifth of the
    /// reward: 1000 / 5 = 200 in the first round and 1200 / 5 = 240 in the second.
    /// </summary>
    [Fact]
    public void A_fresh_record_plays_a_police_round_lost_on_time_then_a_thief_round_lost_by_arrest_and_saves_round_three()
    {
        Play(PlayerMode.Singleplayer);
        RecordTimes();
        RecordGains(PlayerRole.UserSingle);

        Assert.Equal(ChaseRole.Police, User(PlayerRole.UserSingle).ControlService.chaseRole);
        Assert.Equal(("02:00", 1, 1000, 1), (TimeText, Shown(ChaseSceneKeys.Round), Shown(ChaseSceneKeys.Reward), Shown(ChaseSceneKeys.Arrest)));
        Assert.Equal(0, User(PlayerRole.UserSingle).totalPointRP.Value);
        Assert.True(Agent(PlayerRole.AgentOne).isActivePlayer);
        Assert.False(Agent(PlayerRole.AgentTwo).isActivePlayer);
        Assert.Equal(GameState.PreparingToPlay, State);
        // 2.45 s and then 0.2 s more bracket the green light between 2.45 and 2.65 s. The clock
        // must not run before it.
        Seconds(2.45f);
        Assert.Equal(GameState.PreparingToPlay, State);
        Assert.Equal("02:00", TimeText);
        Seconds(0.2f);
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(EngineState.FastStart, User(PlayerRole.UserSingle).carController!.engineState);

        // The wait exceeds the 120 s round, which nobody ends early because the user never catches
        // the thief.
        Assert.Equal("200", WaitForReward(130f));
        Assert.Equal(GameState.Popup, State);
        Assert.Equal(0f, GameHost.Current.Clock.TimeScale);
        Assert.Equal(2, Ads.Interstitials);
        Assert.Equal(0, times.Min());
        // Counting from 120 down to 0 shows 121 different values, so one is taken off; a skipped
        // second would fail here.
        Assert.Equal(120, times.Distinct().Count() - 1);
        NextRound();

        Assert.Equal(ChaseRole.Thief, User(PlayerRole.UserSingle).ControlService.chaseRole);
        Assert.Equal(ChaseRole.Police, Agent(PlayerRole.AgentOne).ControlService.chaseRole);
        // The thief round is shorter, 90 s against 120 s, and the reward has grown by 200.
        Assert.Equal(("01:30", 2, 1200, 1), (TimeText, Shown(ChaseSceneKeys.Round), Shown(ChaseSceneKeys.Reward), Shown(ChaseSceneKeys.Arrest)));
        Assert.Contains(200, gains);
        Seconds(2.7f);
        Assert.Equal(GameState.Playing, State);
        Assert.Equal("240", ArrestUser(PlayerRole.UserSingle, PlayerRole.AgentOne));
        // Time was left on the clock, so the arrest ended the round.
        Assert.NotEqual("00:00", TimeText);
        NextRound();

        var saved = new ChaseCrossSceneData { Name = Record.Name };
        saved.Load();
        Assert.Equal((3, 1400), (saved.roundByMode[PlayerMode.Singleplayer], saved.rewardByMode[PlayerMode.Singleplayer]));
        Assert.Equal([new OnDeclaredWinner(ChaseRole.Thief, 200), new OnDeclaredWinner(ChaseRole.Police, 240)], winners);
        Assert.Contains(240, gains);
        // The two rewards make 200 + 240 = 440 at least. The running total is the upper limit,
        // since driving may add points both before and after the save.
        Assert.InRange(saved.totalPointByRole[PlayerRole.UserSingle], 440, Record.totalPointByRole[PlayerRole.UserSingle]);
        // Two swaps bring the user back to the police.
        Assert.Equal(ChaseRole.Police, saved.chaseRolesByPRole[PlayerRole.UserSingle]);
        NoErrors();
    }

    [Fact]
    public void In_local_multiplayer_every_round_lasts_150_s_without_agents_and_only_the_two_users_swap_with_the_police_listening()
    {
        var listening = new Dictionary<PlayerRole, bool>();
        Play(PlayerMode.LocalMultiplayer);
        foreach (var role in (PlayerRole[])[PlayerRole.UserOne, PlayerRole.UserTwo])
        {
            // Subscribed once the first round is set up, so the dictionary holds the listener
            // states sent from here on.
            SceneScope.Resolve<ISubscriber<PlayerRole, OnUpdateListener>>().Subscribe(role, m => listening[role] = m.isEnabled);
        }
        // Copied into an array at once; a lazy query would read the record after the swap and
        // compare it with itself.
        var agentRoles = Record.chaseRolesByPRole.Where(p => p.Key >= PlayerRole.AgentOne).ToArray();

        Assert.Equal(("02:30", 1, 1000, 1), (TimeText, Shown(ChaseSceneKeys.Round), Shown(ChaseSceneKeys.Reward), Shown(ChaseSceneKeys.Arrest)));
        Assert.All(Flow.Players.Agents.Values, a => Assert.False(a.isActivePlayer));
        // The full 1000 is shown even though the police lost, because here the winner is a user as
        // well.
        Assert.Equal("1000", WaitForReward(160f));
        // Read while the popup is open and before NextRound pays the winner.
        var points = (User(PlayerRole.UserOne).totalPointRP.Value, User(PlayerRole.UserTwo).totalPointRP.Value);
        NextRound();

        Assert.Equal((ChaseRole.Thief, ChaseRole.Police), (User(PlayerRole.UserOne).ControlService.chaseRole, User(PlayerRole.UserTwo).ControlService.chaseRole));
        Assert.Equal(agentRoles, Record.chaseRolesByPRole.Where(p => p.Key >= PlayerRole.AgentOne).ToArray());
        Assert.Equal((false, true), (listening[PlayerRole.UserOne], listening[PlayerRole.UserTwo]));
        Assert.Equal(("02:30", 2, 1200), (TimeText, Shown(ChaseSceneKeys.Round), Shown(ChaseSceneKeys.Reward)));
        // The thief side, player two, won the first round; the loser's total does not change.
        Assert.Equal(points.Item1, User(PlayerRole.UserOne).totalPointRP.Value);
        Assert.Equal(points.Item2 + 1000, User(PlayerRole.UserTwo).totalPointRP.Value);
    }

    /// <summary>
    /// Sets the two possible endings a few frames apart. Ending twice would declare a second
    /// winner, advance the record past round 2 or show more ads.
    /// </summary>
    [Fact]
    public void The_last_thief_arrested_as_the_time_runs_out_ends_the_round_once_with_the_police_as_winners()
    {
        Play(PlayerMode.Singleplayer);
        RecordGains(PlayerRole.UserSingle);
        Assert.True(StepUntil(() => TimeText == "00:00", 130 * 60));
        // The arrest lands in the last frame before the tick that would end the round on time.
        Step(58);
        // Published by hand in place of a real arrest, which could not be timed to the frame.
        SceneScope.Resolve<IPublisher<OnArrestedPlayer>>().Publish(new OnArrestedPlayer(PlayerRole.AgentOne));

        Assert.Equal("1000", WaitForReward(10f));
        NextRound();
        // Gives a late second ending time to show itself.
        Seconds(5f);

        Assert.Equal([new OnDeclaredWinner(ChaseRole.Police, 1000)], winners);
        Assert.Equal(2, Record.roundByMode[PlayerMode.Singleplayer]);
        Assert.Equal(2, Ads.Interstitials);
    }

    [Fact]
    public void The_one_player_minimap_is_centred_on_the_user_and_keeps_the_fleeing_computer_thief_in_view()
    {
        Play(PlayerMode.Singleplayer);
        Assert.True(StepUntil(() => Rounds.isStartedRound, 600), string.Join("\n", Logs.Errors));
        var camera = SceneUI.GetContainer()!.Find<ChaseMinimapCamera>(ChaseSceneUIService.MINIMAP)!;
        var user = User(PlayerRole.UserSingle).carController!;
        var thief = Agent(PlayerRole.AgentOne).carController!;

        for (var second = 0; second < 20; second++)
        {
            Seconds(1f);
            var centre = camera.Transform.Position;
            // The orthographic size is half the height of the view. The half width is that times
            // the aspect, so Z and X have different limits below.
            var size = camera.view!.OrthographicSize;
            Assert.Equal(user.transform.Position.X, centre.X, 0.5f);
            Assert.Equal(user.transform.Position.Z, centre.Z, 0.5f);
            var away = thief.transform.Position - centre;
            Assert.True(MathF.Abs(away.Z) < size && MathF.Abs(away.X) < size * camera.view.Aspect, $"thief {away} off a map of half size {size}");
        }
    }

    [Theory]
    [InlineData(Platform.Windows, false)]
    [InlineData(Platform.WebGL, false)]
    [InlineData(Platform.Android, true)]
    public void Gift_boxes_and_the_double_reward_button_are_offered_only_where_an_ad_can_pay(Platform platform, bool offered)
    {
        PosedPlatform = platform;
        Play(PlayerMode.Singleplayer);
        RecordGains(PlayerRole.UserSingle);
        // Inactive objects are included, since on desktop and web the gift box exists but is
        // hidden.
        var gift = Rounds.activeArea!.GetComponentInChildren<RaceGiftItem>(includeInactive: true)!;
        Assert.Equal(offered, gift.GameObject.ActiveInHierarchy);

        Assert.Equal("200", WaitForReward(130f));
        Assert.Equal(offered, RewardPanel.Find<Button>(OverlayKeys.PopupAd)!.GameObject.ActiveSelf);
        NextRound();

        // Nothing waits on an ad that never comes: the plain reward is paid and the next round starts.
        Assert.Equal([new OnDeclaredWinner(ChaseRole.Thief, 200)], winners);
        Assert.Equal(0, Ads.Rewarded);
        NoErrors();
    }

    [Fact]
    public void On_a_phone_the_reward_popup_freezes_time_and_its_ad_button_doubles_the_reward_through_a_paid_rewarded_ad()
    {
        PosedPlatform = Platform.Android;
        Play(PlayerMode.Singleplayer);
        RecordGains(PlayerRole.UserSingle);
        Assert.Equal("200", WaitForReward(130f));
        // Read with the popup already open, to be compared after five more seconds of frames.
        var thief = Agent(PlayerRole.AgentOne).carController!.transform.Position;
        Assert.Equal((GameState.Popup, 0f), (State, GameHost.Current.Clock.TimeScale));
        Assert.True(RewardPanel.Find<Button>(OverlayKeys.PopupAd)!.GameObject.ActiveSelf);
        Seconds(5f);
        // No winner is declared until a button of the popup is pressed.
        Assert.Empty(winners);
        Assert.Equal(thief, Agent(PlayerRole.AgentOne).carController!.transform.Position);

        // The ad pays only from here on, and the button then turns 200 into 400.
        RecordingAds.PaysOut = true;
        NextRound(OverlayKeys.PopupAd);

        Assert.Equal([new OnDeclaredWinner(ChaseRole.Thief, 400)], winners);
        Assert.Contains(400, gains);
        Assert.Equal(1, Ads.Rewarded);
    }

    [Fact]
    public void A_round_without_an_area_stops_the_round_flow_with_the_reason_in_the_log_and_the_screen_uncovered()
    {
        // Stops at the menu, because the areas have to be emptied before the round flow looks for
        // one.
        var menu = BootToMenu();
        var assets = SceneScope.Resolve<ChaseSceneAssetContainer>();
        assets.areaContainersBySize = new() { [AreaSize.Small] = [], [AreaSize.Middle] = [], [AreaSize.Big] = [] };
        assets.ResetToDefaults();

        Click(menu.onePlayerButton.GameObject);
        Assert.True(StepUntil(() => Flow.IsReady, 1800));
        Seconds(10f);

        // The list must match in full and in order, so NoErrors is not used in this test.
        Assert.Equal(["Area number out of range!", "Area not found: 0", "[Chase] The round flow stops: round 1 has no playable area."], Logs.Errors);
        Assert.Equal(GameState.PreparingToPlay, State);
        Assert.False(LaunchPanelShown);
        // A stopped flow must not leave the player behind the loading cover, nor count the round
        // as played.
        Assert.True(Uncovered);
        Assert.Equal(1, Record.roundByMode[PlayerMode.Singleplayer]);
    }

    /// <summary>
    /// The portrait rule needs two players on a mobile device, whatever the platform. The internet
    /// rule follows the platform: on for Android and iOS, off for WebGL even on a phone.
    /// </summary>
    public static TheoryData<Platform, Device, PlayerMode, bool, bool> PlayRules => new()
    {
        // platform, device, mode: the portrait rule, the internet rule.
        { Platform.Android, Device.Mobile, PlayerMode.Singleplayer, false, true },
        { Platform.IOS, Device.Mobile, PlayerMode.LocalMultiplayer, true, true },
        { Platform.Android, Device.Mobile, PlayerMode.LocalMultiplayer, true, true },
        { Platform.WebGL, Device.Mobile, PlayerMode.LocalMultiplayer, true, false },
        { Platform.Windows, Device.Desktop, PlayerMode.LocalMultiplayer, false, false },
    };

    [Theory]
    [MemberData(nameof(PlayRules))]
    public void A_phone_needs_the_internet_and_two_players_on_a_phone_an_upright_screen(Platform platform, Device device, PlayerMode mode, bool portrait, bool internet)
    {
        // Posed before the boot, so that the platform and device are known when the rules are
        // decided.
        PosedPlatform = platform;
        PosedDevice = device;
        var menu = BootToMenu();
        Click((mode == PlayerMode.Singleplayer ? menu.onePlayerButton : menu.twoPlayersButton).GameObject);
        Assert.True(StepUntil(() => Flow.IsReady, 1800), string.Join("\n", Logs.Errors));

        var rules = Root.Resolve<PlayRuleService>().rules;
        // Single also fails if a rule is missing or registered twice.
        Assert.Equal((portrait, internet), (rules.OfType<PortraitRule>().Single().isActive, rules.OfType<InternetRule>().Single().isActive));
    }

    [Theory]
    [InlineData(PlayerMode.Singleplayer)]
    [InlineData(PlayerMode.LocalMultiplayer)]
    public void Once_the_players_exist_the_city_traffic_runs_for_their_cameras_the_scene_camera_is_off_and_a_desktop_plays_without_rules(PlayerMode mode)
    {
        Play(mode);

        var traffic = GameObject.FindFirstOfType<Quorvex.Cars.Traffic.TrafficManager>()!;
        Assert.True(traffic.IsInitialized);
        Assert.False(SceneScope.Resolve<RaceSceneObjectContainer>().Find<GameObject>(RaceSceneFlowManager.SceneCam)!.ActiveSelf);
        Assert.All(Root.Resolve<PlayRuleService>().rules, rule => Assert.False(((BasePlayRule)rule).isActive));
        // Traffic vehicles need some time to appear, so being initialized is not enough to find
        // one.
        Seconds(10f);
        Assert.NotEmpty(traffic.ActiveVehicles);
    }
}
