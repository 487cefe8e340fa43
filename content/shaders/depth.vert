#include "instance.glsl"

void main() {
    gl_Position = toClip(world * vec4(position, 1.0));
}
