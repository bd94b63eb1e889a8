/*
 * Sets up the packing yard and hands its moving parts the points they work between; the moving
 * itself is left to those components. Build places hopper, packer, bin and belts, then makes the
 * station whose processor carries goods along the belts. The chain is built from its far end,
 * since each link holds the next: the truck is made first, the drone is given the truck, and the
 * processor is given the drone. Waypoints, belts, bin walls, drone and truck share one parent
 * object, which is made as soon as a PackingYard is constructed.
 */
using static Tiffin.Content.Farm.FarmMap;

namespace Tiffin.Content.Farm;

/// <summary>The way of a flower out of the farm: hopper, belt, packer, belt, bin, drone and truck.</summary>
internal sealed class PackingYard(SceneObject level, Scenery scenery)
{
    /// <summary>
    /// Both of the drone's working points, over the bin and over the truck, use FlightHeight, so it
    /// crosses between them on the level.
    /// </summary>
    private const float BeltHeight = 0.8f, FlightHeight = 6.3f;

    private readonly SceneObject yard = level.AddChild("packing yard");

    /// <summary>Answers the station at which baskets are emptied.</summary>
    public CResourceBase Build(CUpgradableObjectBase packerUpgrade, CUpgradableObjectBase droneUpgrade)
    {
        scenery.Put(FarmMachines.Hopper, Hopper);
        scenery.Obstacle(FarmMachines.Packer, Packer);
        AddBin();

        // The second belt climbs from 0.8 to 1.9 and ends 1.1 short of the bin's middle, so that
        // boxes come in from above its side.
        Vector3 intake = Over(Hopper, BeltHeight), inside = Over(Packer, BeltHeight),
            outlet = Over(Bin, 1.9f) + Vector3.Left * 1.1f;
        // One material serves both belts and is also given to the processor, so a change made to
        // it there shows on both. It is made for the length of the first belt.
        var belt = FarmMachines.BeltMaterial(Vector3.Distance(intake, inside));
        AddBelt(intake, inside, belt);
        AddBelt(inside, outlet, belt);

        // Half a box and a little more, so that a box rides on the belt instead of sinking into
        // it.
        var onBelt = Vector3.Up * (Flowers.BoxSize / 2 + 0.02f);
        var station = yard.AddStation<CResourceBase>(EResourceType.PackingMachine, DropPad, FarmSigns.Basket, Palette.Teal);
        station.ResourceProcessor = station.Object.Add(new CHarvertPackingMachineResourceProcessor
        {
            // Near the hopper's rim: the worker must come within half a cell of it.
            DropRegion = Point(Over(Hopper, 1.15f) + Vector3.Forward * 0.55f),
            CoinDropRegion = Point(Over(Payout, 1.1f)),
            ProductDestinationsOnMachine =
                [Point(intake + Vector3.Right * 0.6f), Point(Vector3.Lerp(intake, inside, 0.55f)), Point(inside)],
            PackedItemDestinationsOnMachine =
                [Point(inside + onBelt), Point(Vector3.Lerp(inside, outlet, 0.55f) + onBelt),
                    Point(Vector3.Lerp(inside, outlet, 1.06f) + onBelt)],
            CarrierMaterial = belt,
            Drone = AddDrone(droneUpgrade, AddTruck()),
        });
        // The packer's upgrade reaches the processor through this list, while the drone is handed
        // its own upgrade directly.
        packerUpgrade.UpgradeListners.Add(station.ResourceProcessor);
        return station;
    }

    private static Vector3 Over(Spot at, float height) => at.Position + Vector3.Up * height;

    private SceneObject Point(Vector3 at) => yard.AddChild("waypoint", at);

    /// <summary>
    /// The frame is plain scenery, but the belt is a part of its own so that its material can be
    /// swapped for the shared one.
    /// </summary>
    private void AddBelt(Vector3 from, Vector3 to, Material belt)
    {
        scenery.Draw("belt frame", default, FarmMachines.BeltFrame(from, to), castsShadow: true);
        yard.AddPart("belt", FarmMachines.Belt(from, to)).Require<MeshRenderer>().SharedMaterial = belt;
    }

    // Its unseen walls are thick and tall, so that no box is ever squeezed out.
    private void AddBin()
    {
        const float Thickness = 2, Tall = 16;
        scenery.Obstacle(FarmMachines.Bin, Bin);
        for (var side = 0; side < 4; side++)
        {
            // A wall's inner face comes out 0.06 inside the bin's edge: its middle is at half the
            // bin plus 0.94, and half its thickness is 1. Being two thicknesses longer than the
            // bin, the walls overlap at the corners and leave no gap. Half their height, 8, stands
            // above the spot, which is higher than the drone flies.
            var at = Bin.Facing(side * 90).Shifted(0, (FarmMachines.BinSize + Thickness) / 2 - 0.06f);
            var wall = yard.AddChild("bin wall", at);
            wall.Layer = FarmLayers.Box;
            wall.Add(new BoxCollider { Size = new(FarmMachines.BinSize + 2 * Thickness, Tall, Thickness) });
        }
    }

    private CDrone AddDrone(CUpgradableObjectBase upgrade, CCarrierCar truck)
    {
        scenery.Put(FarmMachines.LandingPad, LandingPad);
        var perch = Over(LandingPad, 1.6f);
        var drone = yard.AddChild("drone", perch);
        // Only the model bobs. The drone object and the hook under it are left out of that, so the
        // load and the flight path don't sway with it.
        var model = drone.AddPart("model", FarmMachines.Drone).With(new Bobbing { Reach = 0.1f, Seconds = 1.7f });
        model.Add(new CDroneTrapezSkin
        {
            Rotors = [.. FarmMachines.RotorMounts.Select(AddRotor)],
            RotorRotationSpeedDegPerSec = 1300,
        });
        // The last point lies 1.5 behind the dock's middle, over the bed of the parked truck. It
        // is fixed to the dock and not to the truck, so the truck has to come back to the same
        // place.
        return drone.Add(new CDrone
        {
            ChildObjectPos = drone.AddChild("hook", Vector3.Down * 0.65f),
            CarrierCar = truck,
            Upgradable = upgrade,
            DroneDestinationEntities =
            [
                new(Point(perch), EDroneDestination.WaitingDestination, 0.55f),
                new(Point(Over(Bin, FlightHeight)), EDroneDestination.PackageDestination, 0.45f),
                new(Point(Over(Dock.Shifted(0, -1.5f), FlightHeight)), EDroneDestination.DeliverDestination, 0.55f),
            ],
        });

        SceneObject AddRotor(Vector3 mount)
        {
            var rotor = model.AddPart("rotor", FarmMachines.Rotor, mount);
            // The quarter turn about X stands the rotor's own Z axis upright.
            rotor.LocalEuler = new(90, 0, 0);
            return rotor;
        }
    }

    private CCarrierCar AddTruck()
    {
        // Box size plus a sliver, so that neighbouring boxes on the bed don't touch.
        const float Pitch = Flowers.BoxSize + 0.01f;
        // The area name must match the one in the truck's NavAgent below, which may drive on
        // nothing else. Keep the stops inside this rectangle: the furthest east is at Market.X +
        // 3, within its edge at Market.X + 4.
        scenery.Open(Scenery.Between(Dock.X - 3, Market.X + 4, TurningBay.Z - 1.5f, Road + 1), "Road");

        var truck = yard.AddChild("truck", Dock);
        // The lines of boxes run backwards from the centre of the bed's box, which therefore lies at the cab.
        var bed = new BoxCollider
        {
            IsEnabled = false,
            Center = new(0, FarmMachines.TruckDeck + Flowers.BoxSize / 2, 0.9f),
            Size = new(5.4f * Pitch, 0.1f, (FarmBalance.TruckLine + 1) * Pitch),
        };
        truck.With(
            bed,
            new NavAgent
            {
                Speed = FarmBalance.TruckSpeed,
                Acceleration = 20,
                TurnRate = 300,
                GivesWay = false,
                Areas = AreaMask.Of("Road"),
            },
            new VehicleMotion
            {
                Body = truck.AddPart("body", FarmMachines.Truck),
                Wheels = [Axle(1.75f), Axle(-2.6f)],
                WheelRadius = CarRig.WheelRadius,
                Lean = -4,
            },
            new Horn());
        // The stops are listed in driving order: round the market, back over the bridge, into the
        // turning bay, then two in reverse to the dock. With the early metre, aiming at Dock.X - 1
        // ends the reversing at about Dock.X.
        return truck.Add(new CCarrierCar
        {
            LoadingPlace = bed,
            ColumnCapacity = FarmBalance.TruckLine,
            DeliverDestinationPoint = Point(Market.Position),
            ReturnBackDestinations =
            [
                Stop(Market.X + 3, Road - 2.6f), Stop(Market.X - 1, Road - 3.4f), Stop(MarketIslet.Min.X + 1, Road),
                Stop(Home.Land.Max.X - 2, Road), Stop(TurningBay.X, TurningBay.Z),
                // It counts a point as reached a metre early, so these lie beyond where it should get to.
                Stop(Dock.X + 2.4f, Road + 0.4f, isReverse: true), Stop(Dock.X - 1, Road - 0.3f, isReverse: true),
            ],
        });

        // Raised by the wheel radius, so that the wheels just touch the ground.
        SceneObject Axle(float z) => truck.AddPart("axle", FarmMachines.TruckAxle, new(0, CarRig.WheelRadius, z));

        CReturnBackDestination Stop(float x, float z, bool isReverse = false) => new(Point(new(x, 0, z)), isReverse);
    }

    /// <summary>Toots as the truck sets off.</summary>
    private sealed class Horn : Component
    {
        private bool wasBusy;

        protected override void OnAfterFrame()
        {
            // Looked up in each frame because the carrier is added to the truck after the horn.
            var isBusy = Object.Require<CCarrierCar>().CarIsBusy;
            if (isBusy && !wasBusy)
                FarmSounds.Horn.PlayAt(Object.Position);
            // Stored after the test, so only the change from idle to busy toots: idle, busy, busy,
            // idle sounds once.
            wasBusy = isBusy;
        }
    }
}
