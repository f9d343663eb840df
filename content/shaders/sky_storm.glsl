#define STORM
#include "_sky.glsl"
