/*
 * Splits the work between two loops: Update reads input into fields through Controls, and
 * FixedUpdate turns the head from those fields and lets each part follow the one before it.
 * BodyParts[0] is the head and must be in the list before Start, because new parts are placed
 * behind the last one. snakeSize is the real ball count, while BodyParts holds just the drawn
 * parts up to a cap. AddBodyPart and DecreaseBodyOfSnake keep the two in step, and the latter ends
 * the run at zero.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake: reads the keys and the pointer, turns the head round the tower (and the tower the other way), lets
/// the body trail behind, grows and shrinks it, shows the ball count, and stops the run when no ball is left.
/// </summary>
public class SnakeMovement : Component
{
    /// <summary>
    /// Caps the drawn parts, not the count: a snake of size 100 still has 25 parts.
    /// </summary>
    public const int MaxVisibleParts = 25;
    public const float PartSpacing = 1f / 2.3f;
    public const float BrakeSpeed = -3f;
    public const float BoostSpeed = 25f;

    public List<Transform> BodyParts = [];
    public Transform? tower;
    public float rotSpeedOnDefault = 150f;
    public float rotSpeedOnSpeedSnake = 200f;
    public float rotationspeed = 50f;
    public Template bodyTemplate = null!;
    public TextLabel? snakeSizeText;
    public bool stopLeftMoving;
    public bool stopRightMoving;
    public bool isOnExtraSpeed;
    public int decreaseBodyAmount;
    public Camera? mainCamera;
    public RectTransform? mainCanvas;
    public Transform? ballCountWorldPos;
    public RectTransform? ballCountRect;
    public bool isMouseControlable;
    public float mouseStartPosX;
    public bool isKeyboardControlable;
    public float desktopInput;
    public bool isTouchControlable;
    public float touchStartPosX;
    public float mobileInput;
    public float maxDelayDuration = 0.3f;
    public float touchDelayTimer;
    public bool isOnDelayTimer;
    public int touchCounter;
    public Vector3 ballCountStartLocalPos;

    /// <summary>
    /// Static values outlive the component, so CreateStartingSize has to set the size back to 1.
    /// </summary>
    public static int snakeSize = 1;
    public static bool isStartedLevel;
    public static float camSideEffectInput;

    protected override void Start()
    {
        CreateStartingSize();
    }

    protected override void Update()
    {
        if (isStartedLevel)
        {
            Controls();
        }
        UpdateBallCountText();
    }

    protected override void FixedUpdate()
    {
        MovementFunctionsOnDesktop();
        SnakeEffect();
    }

    public void CreateStartingSize()
    {
        if (ballCountWorldPos is not null)
        {
            ballCountStartLocalPos = ballCountWorldPos.LocalPosition;
        }
        snakeSize = 1;
        // One ball is already counted, hence the minus 1: an ability value of 4 adds 3 and gives
        // size 4.
        AddBodyPart((int)GameManager.upgradeSystem.GetAbilityValue(SnakeKeys.SnakeSize) - 1);
    }

    public void Controls()
    {
        // The first true case wins: stopping beats the speed power, which beats the boost. With
        // the default 150, the boost gives 187.5 degrees per second.
        rotationspeed = ColliderDetect.isSnakeStopping ? 0f
            : ColliderDetect.isOnSpeedPower ? rotSpeedOnSpeedSnake
            : isOnExtraSpeed ? rotSpeedOnDefault * 1.25f
            : rotSpeedOnDefault;
        DesktopControllers();
    }

    private void DesktopControllers()
    {
        var pointerDown = Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1);
        var pointerHeld = Input.GetMouseButton(0) || Input.GetMouseButton(1);
        isKeyboardControlable = Input.GetKey(Key.A) || Input.GetKey(Key.D) || Input.GetKey(Key.LeftArrow) || Input.GetKey(Key.RightArrow);
        // The drag origin is taken just at the start of a drag, so pressing the second button
        // midway does not move it. While the snake is stopping neither branch runs, and the drag
        // state is kept.
        if (pointerDown && !ColliderDetect.isSnakeStopping && !isMouseControlable)
        {
            mouseStartPosX = Input.MousePosition.X;
            isMouseControlable = true;
        }
        else if (!pointerHeld && !ColliderDetect.isSnakeStopping)
        {
            mouseStartPosX = 0f;
            isMouseControlable = false;
        }
        // The side input tilts the camera while the keys or the pointer steer, and settles back otherwise.
        if (!isKeyboardControlable && !isMouseControlable)
        {
            camSideEffectInput = 0f;
        }
        isOnExtraSpeed = Input.GetMouseButton(1) || Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow);
        var braking = Input.GetMouseButton(2) || Input.GetKey(Key.S) || Input.GetKey(Key.DownArrow);
        var extra = braking ? BrakeSpeed : isOnExtraSpeed ? BoostSpeed : 0f;
        // Braking beats boosting, and the state sets the range. In the normal run a boost of 25 is
        // cut to 15 and a brake of -3 passes; after the goal the full 25 passes and braking
        // becomes 0.
        GameManager.extraSpeed = LevelDesign.isBonusReached ? 0f
            : LevelDesign.isGoalReached ? Math.Clamp(extra, 0f, 25f)
            : ColliderDetect.isOnSpeedPower ? 0f
            : Math.Clamp(extra, -3f, 15f);
    }

    /// <summary>One physics step of turning from the pointer drag or the steering keys.</summary>
    public void MovementFunctionsOnDesktop()
    {
        desktopInput = 0f;
        if (!isStartedLevel || (!isKeyboardControlable && !isMouseControlable))
        {
            return;
        }
        float input;
        if (isMouseControlable)
        {
            var width = Screen.Current.Width;
            // Full turn is reached after dragging 1/12.5 of the screen width. On 1250 pixels that
            // is 100, so 50 pixels to the right give -0.5; negative input means right.
            input = Math.Clamp(-(Input.MousePosition.X - mouseStartPosX) / (width / 12.5f), -1f, 1f);
        }
        else
        {
            // The factor 1.25 reaches full turn at an axis value of 0.8, and its sign matches the
            // pointer's direction.
            input = Math.Clamp(Input.GetAxis("Horizontal") * -1.25f, -1f, 1f);
        }
        desktopInput = input;
        camSideEffectInput = input;
        // The input is stored before this check, so the camera and the ball count still react when
        // a side is blocked.
        if ((stopRightMoving && input < 0f) || (stopLeftMoving && input > 0f))
        {
            return;
        }
        Turn(rotationspeed * GameTime.DeltaTime * input);
    }

    private void Turn(float degrees)
    {
        if (BodyParts.Count == 0)
        {
            return;
        }
        BodyParts[0].Rotate(new Vector3(0f, 0f, degrees));
        tower?.Rotate(new Vector3(0f, 0f, -degrees));
    }

    public void SnakeEffect()
    {
        var t = isOnExtraSpeed ? 0.32f : 0.28f;
        for (var i = 1; i < BodyParts.Count; i++)
        {
            // Runs from front to back, so each part follows the already updated one ahead. With t
            // at 0.28 and the head 10 degrees ahead of a straight body, the first part turns 2.8
            // degrees and the next about 0.78.
            BodyParts[i].Rotation = Quaternion.Slerp(BodyParts[i].Rotation, BodyParts[i - 1].Rotation, t);
        }
    }

    private void UpdateBallCountText()
    {
        if (ballCountWorldPos is null || ballCountRect is null || mainCamera is null || mainCanvas is null)
        {
            return;
        }
        var target = ballCountStartLocalPos + new Vector3(0f, 0f, desktopInput);
        var current = ballCountWorldPos.LocalPosition;
        var step = 5f * GameTime.DeltaTime;
        var delta = target - current;
        // Moves at 5 units per second and snaps to the target within one step, which also keeps a
        // zero vector out of Normalize.
        ballCountWorldPos.LocalPosition = delta.Length() <= step ? target : current + Vector3.Normalize(delta) * step;
        var viewport = mainCamera.WorldToViewportPoint(ballCountWorldPos.Position);
        var size = mainCanvas.Rect;
        // Shifts the viewport's corner origin to the canvas centre: 0.75 across a width of 800
        // becomes 200.
        ballCountRect.AnchoredPosition = new Vector2(viewport.X * size.Width - size.Width / 2f, viewport.Y * size.Height - size.Height / 2f);
    }

    public void AddBodyPart(int partAmount)
    {
        snakeSize += partAmount;
        ShowSize();
        // The count has already grown, so the loop just fills up to the cap: size 30 with 24 parts
        // adds one.
        while (BodyParts.Count < Math.Min(snakeSize, MaxVisibleParts))
        {
            var last = BodyParts[^1];
            var part = bodyTemplate.Instantiate(Transform, last.Position - new Vector3(0f, 0f, PartSpacing), last.Rotation);
            BodyParts.Add(part.Transform);
        }
    }

    public void DecreaseBodyOfSnake()
    {
        snakeSize -= decreaseBodyAmount;
        if (snakeSize > 0)
        {
            ShowSize();
            // Parts go just when the count falls below the number drawn: from 40 to 30 all 25
            // stay. The second condition keeps the head.
            while (BodyParts.Count > snakeSize && BodyParts.Count >= 2)
            {
                var tail = BodyParts[^1];
                BodyParts.RemoveAt(BodyParts.Count - 1);
                tail.GameObject.Destroy();
            }
            return;
        }
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.OpenGOPanel);
        snakeSize = 0;
        GameManager.colliderDetect.StopContinueTheSnake(ColliderDetect.StopAction);
        // Running out after the goal but before the bonus stops the snake without starting the
        // menu sequence.
        if (!LevelDesign.isGoalReached || LevelDesign.isBonusReached)
        {
            GameManager.menu.StartGOMenuSequence();
        }
    }

    /// <summary>
    /// Starts at a value no real size has, so the first ShowSize writes the label; later calls skip
    /// unchanged sizes.
    /// </summary>
    private int shownSize = -1;

    private void ShowSize()
    {
        if (snakeSizeText is not null && shownSize != snakeSize)
        {
            shownSize = snakeSize;
            snakeSizeText.Text = snakeSize.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void MoveRightLeft(bool isRight)
    {
        // Turns the head at a third of the steering speed and leaves the tower alone.
        var step = rotationspeed * GameTime.DeltaTime / 3f;
        BodyParts[0].Rotate(new Vector3(0f, 0f, isRight ? -step : step));
    }

    public void ResetDelayValues()
    {
        isOnDelayTimer = false;
        isOnExtraSpeed = false;
        touchCounter = 0;
        touchDelayTimer = 0f;
    }
}
