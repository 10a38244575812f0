/*
 * Adds the stunt behaviour to a user's car during Initialize: tuning and damage values first, then
 * subscriptions to items, buttons, collisions and triggers. A trigger with a usable item makes the
 * item publish under this car's role, and the message comes back to OnItem, which applies the
 * effect. Handlers check IsGone first, because messages can still arrive for a car that has been
 * removed.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>
/// The stunt car: a fast tuning with its low beams on, the race damage, the items' effects, the new-car popup's
/// answers, knock sounds on pins and balls, and the pool that puts it back on its wheels.
/// </summary>
public class StuntPCarController : BaseUserCarController
{
    public const float StuntMaxSpeed = 320f;
    public const float StuntEngineTorque = 500f;
    public const float StuntBrakeTorque = 3000f;
    public const string WaterName = "Water";
    public const string BowlingPinTag = "BowlingPin";
    public const string FootballTag = "Football";
    public static readonly Vector3 WaterResetPosition = new(0f, 2.5f, 0f);

    [Inject] public ISubscriber<PlayerRole, OnCollectItem> subOnCollectItem = null!;
    [Inject] public ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar = null!;
    [Inject] public ISubscriber<PlayerRole, OnClickedButton> subOnClickedButton = null!;

    public override void Initialize(PlayerRole role, CarObjectContainer carContainer)
    {
        // The base goes first, since the steps below use the role and the car parts it sets up.
        base.Initialize(role, carContainer);
        InitStuntCarProps();
        InitCarDamageOptions();
        InitItemSubscriptions();
        InitButtonSubscriptions();
        InitCollisionFunctions();
        InitTriggerFunctions();
    }

    private void InitStuntCarProps()
    {
        vkd.maxspeed = StuntMaxSpeed;
        vkd.maxEngineTorque = StuntEngineTorque;
        vkd.brakeTorque = StuntBrakeTorque;
        vkd.lowBeamHeadLightsOn = true;
    }

    private void InitCarDamageOptions()
    {
        vkd.useDamage = true;
        vkd.damage.damageRadius = 0.5f;
        vkd.damage.damageResolution = 20;
        vkd.damage.damageMultiplier = 0.75f;
        vkd.damage.maximumDamage = 0.25f;
    }

    private void InitItemSubscriptions()
    {
        // A null place plays the upgrade sound without a position, unlike the item sounds, which
        // play at the car.
        disposableBag.Add(subOnPlayNewCar.Subscribe(playerRole, _ => StuntAudio.Play(RACE.Sounds.Upgrade, null)));
        disposableBag.Add(subOnCollectItem.Subscribe(playerRole, OnItem));
    }

    private void OnItem(OnCollectItem message)
    {
        if (IsGone)
        {
            return;
        }
        switch (message.type)
        {
            case ItemType.Star:
                StuntAudio.Play(RACE.Sounds.Star, transform);
                break;
            case ItemType.Paint:
                StuntAudio.Play(RACE.Sounds.Paint, transform);
                // Paint carries its colour as an untyped object; with null or another type the
                // sound still plays but the car keeps its colour.
                if (message.data is Color color)
                {
                    SlowPaint(color, 0.75f, 0.65f, 1f);
                }
                break;
            case ItemType.Repair:
                StuntAudio.Play(RACE.Sounds.Repair, transform);
                vkd.Repair();
                break;
            case ItemType.NewCar:
                // The car stands still from here until a popup answer starts the engine again in
                // the button handler.
                UpdateEngineState(EngineState.HardStop);
                break;
        }
    }

    private void InitButtonSubscriptions() => disposableBag.Add(subOnClickedButton.Subscribe(playerRole, message =>
    {
        // Both answers restart the engine, whether or not the user wants the ad; other buttons are
        // ignored.
        if (!IsGone && message.ID is StuntUserUIService.NO_AD or StuntUserUIService.YES_AD)
        {
            UpdateEngineState(EngineState.FastStart);
        }
    }));

    private void InitCollisionFunctions()
    {
        var relay = gameObject.GetOrAddComponent<CarContactRelay>();
        // Both handlers see every contact and the tag decides which one sounds. The car is passed
        // as state, so the static lambdas capture nothing.
        disposableBag.Add(relay.Collided.Subscribe(this, static (other, self) => self.KnockSound(other, BowlingPinTag, Sounds.BowlingPin)));
        disposableBag.Add(relay.Collided.Subscribe(this, static (other, self) => self.KnockSound(other, FootballTag, Sounds.Football)));
    }

    private void KnockSound(GameObject other, string tag, Sounds sound)
    {
        if (!IsGone && other.IsAlive && other.CompareTag(tag))
        {
            StuntAudio.Play(sound, transform);
        }
    }

    /// <summary>
    /// GetOrAddComponent finds the relay already added for collisions, so one component serves both
    /// kinds of contact.
    /// </summary>
    private void InitTriggerFunctions() => disposableBag.Add(gameObject.GetOrAddComponent<CarContactRelay>().TriggerEntered
        .Subscribe(this, static (other, self) => self.OnStuntTrigger(other)));

    private void OnStuntTrigger(Collider other)
    {
        if (IsGone || !other.IsAlive)
        {
            return;
        }
        // A resting item fails the IsUsable check, so it cannot be taken twice before it returns.
        if (other.GameObject.CompareTag(BaseItem.Tag) && other.GameObject.GetComponent<BaseItem>() is { IsUsable: true } item)
        {
            // Must come before Use, which publishes through a field that is null until injection.
            item.InjectToScope(scopeContainer);
            item.Use(playerRole);
        }
        // Water is recognised by the object's name, not by a tag, so renaming that object in the
        // scene ends the reset.
        if (other.GameObject.Name == WaterName)
        {
            StuntAudio.Play(RACE.Sounds.DropWater, null);
            // Puts the car at height 2.5 over the origin with no rotation, wherever it fell in.
            Reset((WaterResetPosition, Quaternion.Identity), true, true);
        }
    }
}
