/*
 * Opens the fridge door and saves a picture, asserting nothing.
 */
namespace Tervanholt.Gameplay.Tests;
public class Shot { [Fact] public void S() { using var h = new TestHouse(); h.Tap("fridge/door"); h.Wait(1); Picture.Take().Save("/tmp/den.png"); } }
