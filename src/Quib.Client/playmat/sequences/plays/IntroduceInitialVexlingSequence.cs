namespace jux.playmat;

/// <summary>
/// The starting creatures turn over: each is held face down on the reveal layer for a frame, then, once the other children have played,
/// flies from that pose along the introduction path, 0.2 s after the one before; the log tells of each as it turns over.
/// </summary>
public sealed class IntroduceInitialVexlingSequence : PlaymatSequenceCommand, IRequesterRequester
{
    private static readonly Quaternion halfTurn = Quaternion.AngleAxis(PlayKeys.HalfTurnDegrees, Vector3.Forward);

    private readonly List<EntityCurveMotionCommand> motions = [];
    private readonly List<EntityIntroducedCommand> introductions;

    [SequenceCommandConstructor(SequenceNames.IntroduceInitialVexling)]
    public IntroduceInitialVexlingSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => introductions = [.. sequence.OfType<EntityIntroducedCommand>()];

    public IReadOnlyList<EntityCurveMotionCommand> Motions => motions;

    protected override IEnumerator executeSequence()
    {
        var requester = new LayerRenderRequester(this, (int)Layer.Reveal);
        yield return null;
        foreach (var introduction in introductions)
            motions.Add(new EntityCurveMotionCommand(matchEntities.All[introduction.EntityID], PlayKeys.IntroductionPath));
        requester.Dispose();

        yield return runAllWithGroupedMoves(sequence);
        foreach (var introduction in introductions)
            logSetUp(introduction.EntityID);
        foreach (var motion in motions)
        {
            motion.Play();
            yield return new WaitForSeconds(PlayKeys.IntroductionStagger);
        }
        foreach (var motion in motions)
        {
            while (motion.MoveNext())
                yield return motion.Current;
        }
    }

    /// <summary>
    /// A creature set up face down came into play without a name, so its move wrote nothing: the log tells of it as it turns over,
    /// the active one sent to the front and the others put on the bench.
    /// </summary>
    private void logSetUp(EntityID id)
    {
        if (matchEntities.Find(id) is not { } card || !EntityUtil.IsVexling(card))
            return;
        if (EntityUtil.IsActiveArea(card.Parent))
            provider.gameLog.PlayToActive(card);
        else if (EntityUtil.IsBench(card.Parent))
            provider.gameLog.PlayToBench(card);
    }

    public void UpdateCards(LayerRenderRequester requester, Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        foreach (var introduction in introductions)
        {
            if (matchEntities.Find(introduction.EntityID)?.Composition is not { } card)
                continue;
            var config = requester.GetConfig(cards, card);
            var pose = config.Transform;
            config.Transform = pose with
            {
                Rotation = pose.Rotation * halfTurn,
                Position = pose.Position.PlusZ(-PlayKeys.IntroductionLift),
            };
            config.Show = true;
        }
    }
}
