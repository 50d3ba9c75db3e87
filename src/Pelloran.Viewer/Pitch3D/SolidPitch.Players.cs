using System.Numerics;
using static Pelloran.Engine.engineStates;
using static Pelloran.Viewer.PlayerAnimLayers;

namespace Pelloran.Viewer;

// The players' and officials' models, frame by frame: what the match's state asks of their animators and their heads.
public sealed partial class SolidPitch
{
    const float CrowdHeight = 9, CrowdDistance = 48;

    const float StandingStillSquared = 0.01f, ClapSpeedSquared = 0.25f, OnBallSoonDistance = 0.8f;

    /// <summary>From the wrist to the middle of the palm.</summary>
    static readonly Vector3 InThePalm = new(0, -0.06f, 0.02f);

    static readonly Tint Yellow = Tint.FromRgb(0xF2D21B), Red = Tint.FromRgb(0xD6202A);

    /// <summary>The display's own chances: seeded from the clock, so that the match's generator is never touched.</summary>
    readonly Random globalRand = new();

    readonly PointTarget ballLookTarget = new();

    /// <summary>Each player's model by his side and shirt slot.</summary>
    readonly Dictionary<(string Side, int PlayerNum), PlayerVisuals> visualsOf = [];

    /// <summary>The point in the stands that a scorer looks up to.</summary>
    readonly PointTarget crowdLookTarget = new();

    /// <summary>
    /// The referee's card, held up by its lower end. It is drawn some two and a half times life size, so that it shows from the television
    /// camera high in the stand as a fleck of yellow or red over his head.
    /// </summary>
    readonly Node card = new(new MeshBuilder().Box(new(0, 0.09f, 0), new(0.19f, 0.25f, 0.008f)).Build(), CardMaterial) { IsVisible = false };
    readonly List<(OfficialModel Model, cLinesman Linesman)> linesmen = [];
    readonly OfficialModel referee, physio;
    int lastRefereeState = -1;

    sealed record OfficialModel(Footballer Model, IKControl IK, OfficialPose Motion);

    /// <summary>An official, with the reduced layers of his trade; the physio's head is never turned.</summary>
    OfficialModel Official(Official official, FixtureKitHelper kitHelper, PitchPlayerType kind, int skin = 1)
    {
        var look = new PersonLook(Skins[skin], Hairs[2], HairCut.Short, Beard.None, ClothesOf(kitHelper, kind));
        var model = new Footballer(look, KitOf(kitHelper, kind), 1.85f, isKeeper: false);
        Stage.Root.Add(model.Root);
        foreach (var layer in (ReadOnlySpan<PlayerAnimLayers>)[UPPER_BODY, UPPER_BODY_NO_ROOT, HOLD_BALL, READY_TO_ACT])
            model.Animator.SetLayerWeight((int)layer, 0);

        var ik = new IKControl(model, ballLookTarget);
        if (kind == PitchPlayerType.PHYSIO)
            model.Animator.SetLayerWeight((int)PHYSIO, 1);
        else
            ik.SetupIKController();

        return new(model, ik, new(official));
    }

    /// <summary>An assistant's flag: a short stick and a chequered cloth, in his right hand.</summary>
    static Node Flag(FixtureKitHelper kitHelper)
    {
        var colour = kitHelper.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shirt;
        var builder = new MeshBuilder().Paint(Tint.FromRgb(0x2A2A2A));
        builder.Rod(new(0, -0.12f, 0), new(0, 0.42f, 0), 0.008f, 0.008f, 5);
        builder.Paint(TintOf(colour)).Box(new(-0.11f, 0.31f, 0), new(0.1f, 0.09f, 0.004f));
        builder.Paint(Red).Box(new(-0.06f, 0.335f, 0.005f), new(0.05f, 0.045f, 0.002f));
        builder.Box(new(-0.16f, 0.285f, 0.005f), new(0.05f, 0.045f, 0.002f));
        return new(builder.Build(), new() { IsTwoSided = true, CastsShadow = false });
    }

    /// <summary>Each outfield player gets one of the idles, the controller's own included, with the same chance.</summary>
    void GiveRandomIdle(PlayerVisuals visuals)
    {
        if (visuals.Model.IsKeeper)
            return;

        var idles = FootballAnimator.OtherIdleStates;
        var r = globalRand.NextSingle();
        for (var i = 0; i < idles.Count; i++)
        {
            if (r < (i + 1f) / (idles.Count + 1))
            {
                visuals.Model.Animator.Override(FootballAnimator.Controller.Layers[(int)BASE_LAYER].DefaultState, idles[i]);
                return;
            }
        }
    }

    /// <summary>Whether players may turn their heads at all in the state on screen.</summary>
    public static bool IsValidPlayerLookState(int state, bool isQuickResult) =>
        !isQuickResult
        && state is not (SUB_START or SUB_END or SENDING_OFF or (>= INJURY_ASSESS and <= INJURY) or KICKOFF_LINEUP_START
            or KICKOFF_LINEUP_PAUSE or KICKOFF_LINEUP_END or KICKOFF_RETURN or KICK_OFF_PREPARE or KICK_OFF_DECISION or KICK_OFF);

    void UpdateAllPlayers(float liveTime, float realSeconds, float matchSeconds)
    {
        var validLook = IsValidPlayerLookState(Match.engineState, session.IsQuickResult);
        var holder = Match.ball.player;
        crowdLookTarget.LookPosition = cameras.CrowdLookTarget ?? StandAbove(ball.Position);
        // In a quick result the players leave the picture as the match ends.
        var allGone = session.IsQuickResult && Match.engineState == MATCH_END_DEPART;
        foreach (var visuals in players)
        {
            var player = visuals.Player;
            var shown = player.onPitch && Match.time > 0 && !allGone;
            (visuals.Model.Root.IsVisible, visuals.isSetActive) = (shown, shown);
            if (!shown)
                continue;

            var lookAt = visuals.playerIK.currentIKLookTarget == IKLookTarget.BALL ? (v3d?)null : ToPitch(visuals.playerIK.lookTarget.LookPosition);
            visuals.Motion.UpdateSpeedAndRotation(liveTime, realSeconds, session.TimeScale, lookAt, visuals.isCelebrating);
            visuals.Model.Place(Frame.ToScene(visuals.Motion.currentPitchPos) with { Y = 0 }, Frame.Facing(visuals.Motion.playerRotation), visuals.Motion.verticalOffset);

            OnTheBall(visuals);
            if (player.StandOff != visuals.isReadyToAct)
                visuals.SetPlayerReadyToAct(player.StandOff);
            ChooseLookTarget(visuals, liveTime);
            Clap(visuals);
            StandInWall(visuals);
            if (visuals.isInjured && Match.engineState == PLAYER_IN_CONTROL)
                visuals.SetPlayerFouledState(false);
            HoldTheBall(visuals, holder == player);

            var model = visuals.Model;
            model.Follow(visuals.Motion, visuals.celebrationLayerWeight, visuals.isCelebrating);
            model.ShowActions(player.currentAction, player.previousAction);
            model.Animate(matchSeconds);
            visuals.playerIK.AfterAnimation(validLook);
            model.Finish();
        }
    }

    void OnTheBall(PlayerVisuals visuals)
    {
        if (Match.engineState == KICK_OFF)
            return;

        var player = visuals.Player;
        var dribbling = Match.IsOnBall(player) && !Match.IsFreeBall && Match.engineState == PLAYER_IN_CONTROL;
        visuals.Model.Animator.SetBool("Dribbling", dribbling);
        visuals.playerIK.onBall = dribbling
            || (Match.IsNextOnBall(player) && v3d.dist(visuals.Motion.currentPitchPos, tracker.ballPos) < OnBallSoonDistance);
    }

    /// <summary>At a goal the scorer's side turns to him and the others hang their heads; otherwise each looks at the ball, his man or the referee.</summary>
    void ChooseLookTarget(PlayerVisuals visuals, float liveTime)
    {
        var (player, ik) = (visuals.Player, visuals.playerIK);
        var (kind, target, forced) = (IKLookTarget.BALL, (ILookTarget)ballLookTarget, false);
        var info = Match.engineStateInfo;
        if (Match.engineState == GOAL)
        {
            if (liveTime > 1 && info?.players is [var scorer, ..])
            {
                if (scorer.team == player.team.homeAway && !visuals.isFacingScorer)
                {
                    visuals.isFacingScorer = true;
                    if (scorer.playerNum != player.playerNum)
                        (kind, target, forced) = (IKLookTarget.CELEBRATOR, VisualOf(scorer.team, scorer.playerNum)?.Model ?? target, true);
                    else if (!visuals.hasAnimatedLookDirection)
                        (kind, target, forced) = (IKLookTarget.CROWD, crowdLookTarget, true);
                }
                else if (scorer.team != player.team.homeAway && !visuals.isUpset
                    && !(player.teamPos == 1 && visuals.Model.Animator.HasTag((int)BASE_LAYER, FootballAnimator.Uninterrupted)))
                {
                    visuals.MakePlayerUpset(repeat: true);
                }
            }
        }
        else if (Match.nextEngineState == SHOOTOUT_CELEBRATE && info?.winners == player.team.homeAway)
        {
            if (player.playerNum != info.celebrator)
                (kind, target, forced) = (IKLookTarget.CELEBRATOR, VisualOf(info.winners, info.celebrator)?.Model ?? target, true);
            else if (!visuals.hasAnimatedLookDirection)
                (kind, target, forced) = (IKLookTarget.CROWD, crowdLookTarget, true);
        }
        else
        {
            if (visuals.isCelebrating || visuals.isFacingScorer)
                visuals.MakePlayerStopCelebrating();
            else if (visuals.isUpset)
                visuals.MakePlayerStopBeingUpset();

            if (player.currentFormationData.formationAction == formationActions.MARKING
                && player.currentFormationData.formationActionTargetPlayer is { } man && VisualOf(man.team.homeAway, man.playerNum) is { } marked)
            {
                (kind, target) = (IKLookTarget.MARKER, marked.Model);
            }

            if (Match.engineState is YELLOW_CARD or RED_CARD or CARD_DECISION or NO_CARD or SECOND_YELLOW_CARD)
                (kind, target) = (IKLookTarget.REFEREE, referee.Model);
        }

        if (!visuals.isFacingScorer || forced)
            ik.SetLookTarget(kind, target);
    }

    /// <summary>At a substitution the player coming on claps standing, and the one going off claps the crowd on his way.</summary>
    void Clap(PlayerVisuals visuals)
    {
        var (player, info) = (visuals.Player, Match.engineStateInfo);
        if (Match.engineState != SUB_START || info is null)
        {
            if (visuals.isClapping)
                visuals.MakePlayerStopClapping();
            return;
        }

        if (info.team != player.team.homeAway)
            return;

        var speedSquared = v3d.lengthSquared(visuals.Motion.velocityThisFrame);
        for (var i = 0; i < info.playersOff.Count; i++)
        {
            if (i < info.playersOn.Count && info.playersOn[i] == player.teamPos)
            {
                if (!visuals.isClapping && speedSquared < ClapSpeedSquared)
                    visuals.MakePlayerClap(high: false);
                else if (speedSquared > ClapSpeedSquared)
                    visuals.MakePlayerStopClapping();
            }
            else if (info.playersOff[i] == player.teamPos)
            {
                if (!visuals.isClapping && speedSquared > StandingStillSquared)
                    visuals.MakePlayerClap(high: true);
                else if (speedSquared < StandingStillSquared)
                    visuals.MakePlayerStopClapping();
            }
        }
    }

    /// <summary>A defender named for the wall who has come to a stop joins it, and leaves it when he moves or the free kick is over.</summary>
    void StandInWall(PlayerVisuals visuals)
    {
        var player = visuals.Player;
        var speedSquared = v3d.lengthSquared(visuals.Motion.velocityThisFrame);
        if (Match.engineState is FREE_KICK or FREE_KICK_RUN_UP or FREE_KICK_PREPARE or FREE_KICK_RUN_DOWN)
        {
            if (!visuals.isInWall && speedSquared < StandingStillSquared && player.team.homeAway != Match.teamInPlay
                && Match.engineStateInfo?.wallPlayers is { } wall && wall.Contains(player.playerNum))
            {
                visuals.JoinWall();
            }
            else if (visuals.isInWall && speedSquared > StandingStillSquared)
                visuals.LeaveWall();
        }
        else if (visuals.isInWall)
            visuals.LeaveWall();
    }

    /// <summary>The ball in a keeper's arms sits between his hands; a thrower holds it over his head through his action clip.</summary>
    void HoldTheBall(PlayerVisuals visuals, bool holds)
    {
        if (holds == visuals.isHoldingBall)
            return;

        visuals.isHoldingBall = holds && !visuals.isDiving && !visuals.Model.Animator.HasTag((int)BASE_LAYER, FootballAnimator.Uninterrupted);
        visuals.Model.Animator.SetBool("HoldBall", visuals.isHoldingBall && visuals.Player.IsKeeper);
    }

    /// <summary>The ball drawn in the holder's hands, where his animation has put them.</summary>
    void PlaceHeldBall()
    {
        foreach (var keeper in players)
        {
            if (keeper is { isHoldingBall: true, Player.IsKeeper: true, Model.Root.IsVisible: true })
                ball.Position = Vector3.Lerp(keeper.Model.PointOn(Bone.LeftHand, InThePalm), keeper.Model.PointOn(Bone.RightHand, InThePalm), 0.5f);
        }
    }

    void UpdateOfficials(float liveTime, float realSeconds, float matchSeconds)
    {
        ShowRefereeDecision();
        var validLook = IsValidPlayerLookState(Match.engineState, session.IsQuickResult);

        // While he deals with a player the referee looks him in the face, and otherwise follows the ball.
        if (Match.referee.LookTarget is { } concerned && VisualOf(concerned.team.homeAway, concerned.playerNum) is { } player)
            referee.IK.SetLookTarget(IKLookTarget.REFEREE, player.Model);
        else
            referee.IK.SetLookTarget(IKLookTarget.BALL, ballLookTarget);
        Move(referee, liveTime, realSeconds, matchSeconds, (int)REFEREE, validLook);
        ShowCard();

        foreach (var (assistant, linesman) in linesmen)
        {
            var flagging = linesman.lineState == linesmanStates.OFFSIDE;
            if (flagging && !assistant.IK.isFlagging)
                assistant.Model.Animator.SetTrigger("Offside");
            assistant.IK.isFlagging = flagging;
            Move(assistant, liveTime, realSeconds, matchSeconds, (int)LINESMAN, validLook);
        }

        var treating = Match.physio.physioState != physioStates.NONE;
        physio.Model.Root.IsVisible = treating;
        if (treating)
        {
            physio.Model.Animator.SetBool("PhysioCrouch", Match.engineState == INJURY_PHYSIO_ASSESS);
            Move(physio, liveTime, realSeconds, matchSeconds, layer: null, validLook);
        }

        PlaceHeldBall();
    }

    void Move(OfficialModel official, float liveTime, float realSeconds, float matchSeconds, int? layer, bool validLook)
    {
        var (model, motion) = (official.Model, official.Motion);
        motion.UpdateSpeedAndRotation(liveTime, realSeconds, session.TimeScale);
        model.Place(Frame.ToScene(motion.currentPitchPos) with { Y = 0 }, Frame.Facing(motion.rotation));
        model.Follow(motion.Speed, motion.Strafe);
        if (layer is { } own)
            model.Animator.SetLayerWeight(own, model.Animator.HasTag(own, FootballAnimator.Off) && !model.Animator.IsInTransition(own) ? 0 : 1);
        model.Animate(matchSeconds);
        official.IK.AfterAnimation(validLook);
        model.Finish();
    }

    /// <summary>On a change of state the referee either books the player, sends him off, or has a word.</summary>
    void ShowRefereeDecision()
    {
        var state = Match.engineState;
        if (state == lastRefereeState)
            return;

        lastRefereeState = state;
        var animator = referee.Model.Animator;
        if (state == CARD_DECISION)
        {
            // A word of warning left over from an earlier state must not be taken for the verdict on this foul.
            card.IsVisible = false;
            animator.SetBool("MadeDecision", false);
            animator.ResetTrigger("IssueWarning");
            return;
        }

        animator.SetBool("MadeDecision", true);
        if (state is YELLOW_CARD or RED_CARD or SECOND_YELLOW_CARD)
        {
            animator.SetTrigger("ShowCard");
            if (state == SECOND_YELLOW_CARD)
                animator.SetTrigger("ShowCard2");
            animator.ResetTrigger("IssueWarning");
            card.Tint = state == RED_CARD ? Red : Yellow;
        }
        else
        {
            animator.SetTrigger("IssueWarning");
            card.IsVisible = false;
        }
    }

    /// <summary>The card is up from a fifth to four fifths of the way through a card state; a second yellow's last card is red.</summary>
    void ShowCard()
    {
        var animator = referee.Model.Animator;
        card.IsVisible = FootballAnimator.IsCardUp(animator) && referee.Model.QuickSprite is null;
        if (Match.engineState == SECOND_YELLOW_CARD && animator.HasTag((int)REFEREE, FootballAnimator.RedCard))
            card.Tint = Red;

        // He holds it up to the player, and so edge on to the stand; it is turned upright to the camera, as the viewer expects to see it.
        if (card.IsVisible)
        {
            var toCamera = Stage.Camera.Position - referee.Model.Root.Position;
            var facingTheCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toCamera.X, toCamera.Z));
            card.Rotation = Quaternion.Conjugate(referee.Model.Root.Rotation) * facingTheCamera;
        }
    }

    /// <summary>Where a scorer looks when the cut-scene camera found no place: the crowd over the nearer touchline, level with the ball.</summary>
    static Vector3 StandAbove(Vector3 ball) => new(ball.X, CrowdHeight, MathF.CopySign(CrowdDistance, ball.Z));

    /// <summary>The model of a shirt slot of one side, or null for a slot that the team sheet leaves empty.</summary>
    public PlayerVisuals? GetPlayerVisual(int playerNum, bool homeTeam) => VisualOf(homeTeam ? meConst.KEY_home : meConst.KEY_away, playerNum);

    PlayerVisuals? VisualOf(string? side, int playerNum) => side is not null && visualsOf.TryGetValue((side, playerNum), out var visuals) ? visuals : null;

    v3d ToPitch(Vector3 scene) => Frame.ToPitch(scene);
}
