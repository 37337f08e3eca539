namespace Ironwarden.Engine;

sealed class PhysicsWorld
{
    public PhysicsWorld(World world) { }
    public void Step(float dt) { }
}
