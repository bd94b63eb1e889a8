namespace Tiffin.Game.Services;

/// <summary>Bands of frame rates, named "greater or equal to, less than". Each value is the lower bound of its band.</summary>
public enum EFPSClass
{
    FPS_GET0LT5 = 0,
    FPS_GET5LT10 = 5,
    FPS_GET10LT15 = 10,
    FPS_GET15LT20 = 15,
    FPS_GET20LT25 = 20,
    FPS_GET25LT30 = 25,
    FPS_GET30LT35 = 30,
    FPS_GET35LT40 = 35,
    FPS_GET40LT45 = 40,
    FPS_GET45LT50 = 45,
    FPS_GET50LT55 = 50,
    FPS_GET55LT60 = 55,
    FPS_GET60LT75 = 60,
    FPS_GET75LT100 = 75,
    FPS_GET100 = 100,
}
