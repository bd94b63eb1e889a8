namespace Tiffin.Content.Town;

/// <summary>Where a house stands, and the place at the back of the pavement, facing the road, where its people wait.</summary>
internal readonly record struct Lot(Spot Plot, Spot Frontage)
{
    /// <summary>Where a courier stands to serve it.</summary>
    public Spot Kerbside => Frontage.Shifted(0, 2);

    /// <summary>A house that looks onto the street.</summary>
    public static Lot Behind(Spot frontage) => new(frontage.Shifted(0, -Houses.Plot.Max.Y), frontage);

    /// <summary>A house beside a lane that shows the camera its front, with a footpath from its gate to the pavement.</summary>
    public static Lot Beside(Spot frontage) =>
        new(
            frontage.Shifted(0, -Houses.Plot.Max.X - 0.1f)
                .Facing(Spot.South)
                .Shifted(0, -Houses.Plot.Max.Y - Homes.PathWidth / 2),
            frontage);
}

/// <summary>A client: a house, the person who steps out to order, and the spot at the kerb where couriers hand over.</summary>
internal static class Homes
{
    public const float PathWidth = 1.5f;

    // Met from the middle of the road: a stop with any part of the scooter on the drawn ring meets the client.
    private const float Reach = 2.7f;

    public static CClient Add(SceneObject parent, Lot lot, HouseStyle style, int number)
    {
        var house = Houses.Of(style, number);
        var kerbside = Lot.Behind(default).Kerbside.Position;
        var home = parent.AddChild($"{house.Name} {number}", lot.Frontage);
        home.Layer = DeliveryLayers.PlayerZone;
        // A ball about the ring's middle until the town is settled, which may stretch it toward the camera.
        home.Add(new BoxCollider { IsTrigger = true, Size = new(2 * Reach), Rounding = Reach, Center = kerbside + Vector3.Up });
        home.Tag = CProductSpecificItemTags.ClientTag;
        var plot = parent.AddChild("plot", lot.Plot);
        plot.SetParent(home);
        plot.AddBuilding(house);

        var handOver = home.AddChild("hand-over", kerbside);
        return home.Add(new CClient
        {
            UIPos = Signs.MealBubble(home, new(0, 2.7f, -0.2f)).Object,
            OrderTakenPos = handOver,
            OrderPointIndicatorEffect = Signs.HandOverRing(handOver, Vector3.Zero),
            OrderLandingPos = home.AddChild("landing", new(0, 1.2f, 0.4f)),
            OrderPathPointToLandingPos = home.AddChild("top of throw", new(0, 5, 1.6f)),
            CoinPoint = home.AddChild("tips", kerbside + Vector3.Forward * 0.5f),
            CustomerCharacter = AddCustomer(home, new(0, 0.05f, -0.2f), (int)style * 5 + number),
        });
    }

    /// <summary>
    /// Once the town is built: where two clients stand so near that a footprint reaching <paramref name="reach"/> metres from
    /// its middle could meet both, each meets it only up to halfway across, less that reach, and never short of its drawn
    /// ring. A courier serves only the client that it touched last, so two at once would leave one of them waiting. Then each
    /// reach that falls short of the ring drawn <paramref name="lean"/> metres further toward the camera is stretched that way,
    /// so that a rider seen over the ring's near edge meets the client; one that reaches that far already is left round.
    /// </summary>
    public static void Settle(SceneObject level, float reach, float lean = 0)
    {
        var clients = level.GetAllInChildren<CClient>(includeInactive: true);
        var radii = new float[clients.Count];
        for (var i = 0; i < clients.Count; i++)
        {
            var (ring, middle) = (clients[i].Object.Require<BoxCollider>(), Middle(clients[i]));
            radii[i] = ring.Rounding;
            foreach (var other in clients)
            {
                if (other == clients[i])
                    continue;
                // Measured as if both were stretched the whole lean, so that no stretch brings two within one footprint.
                var apart = Middle(other) - middle;
                var gap = new Vector2(apart.X, MathF.Max(0, MathF.Abs(apart.Z) - lean)).Length();
                radii[i] = MathF.Min(radii[i], MathF.Max(Signs.HandOverRadius, gap / 2 - reach - 0.01f));
            }
        }
        for (var i = 0; i < clients.Count; i++)
        {
            var (home, radius) = (clients[i].Object, radii[i]);
            var (ring, stretch) = (home.Require<BoxCollider>(), MathF.Max(0, Signs.HandOverRadius + lean - radius));
            var toward = home.ToLocalDirection(Vector3.Back) * stretch;
            (ring.Rounding, ring.Size, ring.Center) =
                (radius, new Vector3(2 * radius) + Vector3.Abs(toward), home.ToLocalPoint(Middle(clients[i])) + toward / 2);
        }

        static Vector3 Middle(CClient client) => client.Object.ToWorldPoint(client.Object.Require<BoxCollider>().Center);
    }

    /// <summary>Keeps the woods off a lot, and lays its footpath if it needs one.</summary>
    public static void Prepare(Scenery scenery, Lot lot)
    {
        scenery.Take(lot.Plot, Houses.Plot);
        var length = Vector3.Distance(lot.Frontage.Position, lot.Plot.Shifted(0, Houses.Plot.Max.Y).Position);
        if (length < PathWidth)
            return;
        var stones = new MeshBuilder();
        stones.At(0, 0.04f, -length / 2 - 0.4f)
            .Row(5, 0, 0, (length + 0.8f) / 5)
            .Polygon(Palette.Pavement, Outline.RoundedRect(1.2f, 0.85f, 0.2f, 1));
        scenery.Draw("footpath", lot.Frontage, stones.Build());
        scenery.Take(lot.Frontage, new(-PathWidth / 2, -length, PathWidth, length));
    }

    private static CCustomerCharacter AddCustomer(SceneObject home, Vector3 at, int look)
    {
        var rig = new PersonRig(look);
        var customer = home.AddChild("customer", at);
        customer.AddChild(rig.Root).SetActive(false);
        return customer.Add(new CCustomerCharacter
        {
            CustomerBody = rig.Root,
            AnimatorController = rig.Root.Add(new Animator { Graph = PersonClips.Customer }),
            EatingEffects = Effects.Crumbs(rig.Mouth),
        });
    }
}
